/*
 * Pins down the limits at which Medals.For hands out each medal, and the conversion between medals
 * and their names. The limits are inclusive and scale with the author time, and an author time
 * that is not a positive number earns nothing.
 */
using Skyway.Game.records;

namespace Skyway.Game.Tests.records;

public class MedalTests
{
    /// <summary>Against an author time of 40 s: author up to 40, gold to 44, silver to 50, bronze to 60.</summary>
    [Theory]
    [InlineData(31.2, Medal.Author)]
    [InlineData(40.0, Medal.Author)]
    [InlineData(40.02, Medal.Gold)]
    [InlineData(44.0, Medal.Gold)]
    [InlineData(44.02, Medal.Silver)]
    [InlineData(50.0, Medal.Silver)]
    [InlineData(50.02, Medal.Bronze)]
    [InlineData(60.0, Medal.Bronze)]
    [InlineData(60.02, Medal.None)]
    [InlineData(300.0, Medal.None)]
    public void A_time_earns_the_medal_of_the_first_par_it_is_within(double seconds, Medal expected) =>
        Assert.Equal(expected, Medals.For(seconds, 40.0));

    /// <summary>
    /// Widened to double, 27.34f is not exactly 27.34, so an exact comparison could go wrong on an
    /// equal time.
    /// </summary>
    [Fact]
    public void An_author_time_read_from_its_file_as_a_float_still_gives_the_author_medal_to_the_same_time()
    {
        // 27.34 s of whole steps against the float the course file holds.
        Assert.Equal(Medal.Author, Medals.For(1367 * 0.02, 27.34f));
        // One step later is 27.36 s and must already be gold, so any tolerance has to stay under
        // 0.02 s.
        Assert.Equal(Medal.Gold, Medals.For(1368 * 0.02, 27.34f));
    }

    /// <summary>
    /// NaN makes every ordered comparison false, so a check for authorTime &lt;= 0 alone would not
    /// catch it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(double.NaN)]
    public void A_course_without_an_author_time_gives_no_medal(double authorTime) =>
        Assert.Equal(Medal.None, Medals.For(10, authorTime));

    [Fact]
    public void Medal_names_read_back_and_unknown_names_are_none()
    {
        foreach (var medal in Enum.GetValues<Medal>()) Assert.Equal(medal, Medals.Parse(Medals.Name(medal)));
        Assert.Equal(Medal.None, Medals.Parse("platinum"));
        Assert.Equal(Medal.None, Medals.Parse(null));
    }
}
