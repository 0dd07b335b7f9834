/*
 * Plays a race on autopilot from start to finish, starts a rematch, and compares a text snapshot
 * of the whole store from before with one from after.
 */
using Skyway.Game.duo;
using Skyway.Game.records;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.duo;

/// <summary>A two-player race pays nothing and changes no counter, unlock, record or other stored value.</summary>
public sealed class DuoStoreTests
{
    [Theory]
    [InlineData(PlayType.Career, 2, 3, false)]
    [InlineData(PlayType.Multiplayer, 0, 2, false)]
    [InlineData(PlayType.Career, 4, 1, true)]
    public void A_whole_two_player_race_and_its_rematch_leave_the_store_as_it_was(int playType, int mode, int level, bool own)
    {
        // A player's own course: a shipped course's pieces under a name of the player's.
        var course = own
            ? DuoCourse.OwnCourse(CourseCatalogue.Shipped.Career(mode, level) with { Name = "Ann's Loop" })
            : new DuoCourse(playType, mode, level);
        // Progress is stored before the race loads, so the snapshot holds real coins, cars and
        // wins that a stray payout or unlock would alter.
        using var game = new DuoFixture(course, car1: 3, car2: 5, autopilot: true, before: host =>
        {
            var progress = new Progress(host.Store);
            progress.AddCoins(1234);
            progress.GiveCar(5);
            progress.RecordCareerWin(2, 2);
        });
        var before = Snapshot(game);
        // The autopilot has to bring both cars to an end within 60 * 180 steps.
        game.Host.StepUntil("both players are done", () => game.Race.Phase == DuoPhase.Over, 60 * 180);
        Assert.NotNull(game.Race.Winner);
        game.Host.StepSeconds(DuoRace.EndPanelSeconds + 0.1f);
        game.Race.Rematch();
        game.Host.Step(2);
        Assert.Equal(DuoPhase.Countdown, game.Race.Phase);
        Assert.Equal(before, Snapshot(game));
        Assert.Null(RecordBook.Of(game.Host).Get(course.Course.Name));
        Assert.Equal(course.Course.Name, game.Race.Course.Course.Name);
    }

    /// <summary>
    /// Keys are sorted so that storage order can't cause a difference, and each value is read both
    /// as text and as a number so that a change in either shows.
    /// </summary>
    private static string Snapshot(DuoFixture game)
    {
        var store = game.Host.Store;
        return string.Join(";", store.Keys.Order(StringComparer.Ordinal).Select(k => $"{k}={store.GetString(k)}/{store.GetInt(k)}"));
    }
}
