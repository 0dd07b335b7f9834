/*
 * Checks how DisplayCheck.ParseDisplay splits an X display name into host and number, and that it
 * returns null for malformed names.
 */
using Skyway.Desktop.Window;

namespace Skyway.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// The screen after the dot is dropped, and "unix" yields the same host as a name without one.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99", "", 99)]
    [InlineData(":1.0", "", 1)]
    [InlineData("unix:2", "", 2)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("box.example:3", "box.example", 3)]
    public void Display_names_give_host_and_number(string name, string host, int number) =>
        Assert.Equal((host, number), DisplayCheck.ParseDisplay(name));

    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void Names_that_are_no_display_are_refused(string name) => Assert.Null(DisplayCheck.ParseDisplay(name));
}
