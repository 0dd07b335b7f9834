namespace Skyway.Testing;

/// <summary>
/// Tests that touch process-wide values share this collection, so they run one at a time. xunit
/// reads collection definitions from the test assembly alone: a test project that runs its other
/// tests in parallel defines the collection there with <c>DisableParallelization</c>.
/// </summary>
public static class ProcessWideCollection
{
    public const string Name = "process-wide values";
}
