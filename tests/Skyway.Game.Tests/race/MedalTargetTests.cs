/*
 * Checks the two places where medal times are shown. The first test stores a best time, launches
 * the race and lets the clock run past the bronze time, noting each medal the target label aims
 * at. The second walks through the menu to the loading panel and reads the course's card. Both
 * work out the expected texts from the course's author time through MedalTimes, so changed course
 * times need no change here.
 */
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.race;

/// <summary>The medal times a player sees: on the card before the race, and the next one under the clock.</summary>
public sealed class MedalTargetTests
{
    [Theory]
    [InlineData(Medal.None, Medal.Bronze)]
    [InlineData(Medal.Silver, Medal.Gold)]
    [InlineData(Medal.Author, Medal.Author)]
    public void Under_the_clock_the_best_medal_not_yet_held_shows_and_steps_down_to_the_last_one_worth_winning(Medal best, Medal lowest)
    {
        using var game = new RaceFixture();
        var course = CourseCatalogue.Shipped.Career(1, 3);
        // The stored win has exactly the time of the given medal. With no medal held, the book
        // stays without a record for the course.
        if (best != Medal.None) RecordBook.Of(game.Host).RecordWin(course.Name, MedalTimes.Of(best, course.AuthorTime), [], course.AuthorTime);
        game.Launch("career:1:3");
        var target = game.Race.GetComponent<MedalTarget>()!;
        Assert.Equal(Medal.Author, target.Aim);
        Assert.True(target.label.SceneObject.ActiveSelf);
        Assert.Equal("AUTHOR " + RaceTimes.Format(course.AuthorTime), target.label.Text);

        // Past the time of the last medal worth winning nothing is left to aim at.
        game.DriveOff();
        var clock = game.Race.GetComponent<RaceRecords>()!.RaceClock;
        var steps = new List<Medal>();
        // Runs half a second past the bronze time so that the last change is seen too. The limit
        // on game time ends the loop if the race clock does not advance.
        while (clock.Seconds <= MedalTimes.Of(Medal.Bronze, course.AuthorTime) + 0.5 && game.Clock.Time < 400)
        {
            game.Host.Step(30);
            if (steps.Count == 0 || steps[^1] != target.Aim) steps.Add(target.Aim);
        }
        // The ladder down to the lowest medal, then nothing. With the author medal already held,
        // TakeWhile takes nothing and the list is just Author, None.
        var expected = MedalTimes.Ladder.TakeWhile(m => m != lowest).Append(lowest).Append(Medal.None);
        // Author is put in front in case its time has passed by the first sample, and Distinct
        // drops the repetition if it has not.
        Assert.Equal(expected, steps.Prepend(Medal.Author).Distinct());
        Assert.False(target.label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_card_before_a_race_shows_the_course_s_four_medal_times()
    {
        using var game = new MenuHost();
        game.Store.SetInt("ProfileSetUp", 1);
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.Step();
        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Career");
        game.Tap("Mode1");
        game.Tap("Mode1Level1");
        Assert.True(game.Shows("LoadingPanel"));
        var course = CourseCatalogue.Shipped.Career(1, 1);
        string text = game.Selection.LoadingPanel.GetComponent<CourseMedalTimes>()!.label.Text;
        Assert.Equal(MedalTimes.All(course.AuthorTime), text);
        foreach (var medal in MedalTimes.Ladder) Assert.Contains(MedalColors.Word(medal) + " " + RaceTimes.Format(MedalTimes.Of(medal, course.AuthorTime)), text);
    }
}
