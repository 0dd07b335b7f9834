/*
 * Checks the text form of a race, both the fields read from good texts and the refusal of bad
 * ones.
 */
using Skyway.Desktop.Launch;

namespace Skyway.Desktop.Tests.Launch;

public sealed class RaceSelectionTests
{
    /// <summary>
    /// Parts a kind does not use are 0, and a missing opponent is null.
    /// </summary>
    [Theory]
    [InlineData("free", RaceKind.Free, 0, 0, null)]
    [InlineData("career:1:1", RaceKind.Career, 1, 1, null)]
    [InlineData("career:5:10", RaceKind.Career, 5, 10, null)]
    [InlineData("multi:7", RaceKind.Multi, 0, 7, null)]
    [InlineData("multi:7:1", RaceKind.Multi, 0, 7, 1)]
    public void Good_races_are_read(string text, RaceKind kind, int mode, int level, int? opponent)
    {
        Assert.True(RaceSelection.TryParse(text, out var race, out _));
        Assert.Equal(new RaceSelection(kind, mode, level, opponent), race);
    }

    /// <summary>
    /// Refused are wrong case, missing or extra parts, and zero or negative numbers. The plus sign
    /// and the inner space matter because int.Parse by default would accept both.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Free")]
    [InlineData("career")]
    [InlineData("career:0:1")]
    [InlineData("career:1:0")]
    [InlineData("career:+1:2")]
    [InlineData("career:1:2:3")]
    [InlineData("multi")]
    [InlineData("multi:1:-1")]
    [InlineData("multi: 1")]
    public void Bad_races_are_refused_with_a_reason(string text)
    {
        Assert.False(RaceSelection.TryParse(text, out var race, out var error));
        Assert.Null(race);
        Assert.NotEmpty(error);
    }
}
