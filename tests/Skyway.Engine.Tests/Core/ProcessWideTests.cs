/*
 * Checks that ResetProcessWide puts static fields marked [ProcessWide] back to their defaults.
 * Statics are shared by the whole test process, so the class joins a named collection, whose tests
 * xUnit doesn't run in parallel with each other.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

[Collection(ProcessWideCollection.Name)]
public class ProcessWideTests
{
    public static class Selection
    {
        [ProcessWide] public static int modeValue;
        [ProcessWide] public static bool isLevelComplete;
        [ProcessWide] public static object? instance;
        /// <summary>
        /// Starts at 5, not the default 0, so a reset that touched it would show.
        /// </summary>
        public static int NotProcessWide = 5;
    }

    [Fact]
    public void One_call_resets_every_process_wide_value_and_nothing_else()
    {
        Selection.modeValue = 3;
        Selection.isLevelComplete = true;
        Selection.instance = new object();
        HeadlessHost.ResetProcessWide();
        Assert.Equal(0, Selection.modeValue);
        Assert.False(Selection.isLevelComplete);
        Assert.Null(Selection.instance);
        Assert.Equal(5, Selection.NotProcessWide);
    }
}
