using System.Numerics;
using Skyway.Game.race;
using Skyway.Game.records;

namespace Skyway.Game.Tests.race;

public sealed class SplitTests
{
    private static RaceRecords Records(RaceFixture game) => game.Race.GetComponent<RaceRecords>()!;

    /// <summary>Drives to the first checkpoint after <paramref name="checkpointAt"/> s and to the
    /// finish <paramref name="finishAfter"/> s later; the split label as the checkpoint showed it.</summary>
    private static (string Text, Vector4 Color, bool Shown) Race(RaceFixture game, float checkpointAt, float finishAfter)
    {
        game.Host.StepSeconds(checkpointAt);
        game.EnterWithCar("Savepoint");
        var label = Records(game).splitLabel!;
        var shown = (label.Text, label.Color, label.SceneObject.ActiveInHierarchy);
        game.Host.StepSeconds(finishAfter);
        game.EnterWithCar("Finish");
        game.Host.StepSeconds(1f);
        Assert.True(game.Race.LevelCompletePanel.ActiveSelf);
        return shown;
    }

    private static void Restart(RaceFixture game)
    {
        game.Race.Restart();
        game.Host.Step(2); // the load at the end of the frame, the new race's start in the next
    }

    [Fact]
    public void A_checkpoint_shows_the_split_against_the_best_runs_for_two_seconds_ahead_in_green_behind_in_red()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var first = Race(game, checkpointAt: 3f, finishAfter: 2f);
        Assert.True(first.Shown);
        Assert.Matches(@"^0:03\.\d\d$", first.Text); // no best run yet: the split itself
        var record = Records(game).Book.Get("career-1-03")!;
        Assert.InRange(record.Splits[0], 2.98, 3.08);
        Assert.True(Records(game).Outcome!.Value.NewRecord);
        Assert.True(Records(game).winRecord!.SceneObject.ActiveSelf);

        Restart(game);
        var ahead = Race(game, checkpointAt: 2f, finishAfter: 4f);
        Assert.True(ahead.Text.StartsWith("-1.0") || ahead.Text.StartsWith("-0.9"), ahead.Text);
        Assert.Equal(RaceRecords.AheadColor, ahead.Color);
        // Slower to the finish: no new record, the best run and its splits stay.
        Assert.False(Records(game).Outcome!.Value.NewRecord);
        Assert.False(Records(game).winRecord!.SceneObject.ActiveSelf);
        Assert.Equal(record, Records(game).Book.Get("career-1-03"));

        Restart(game);
        game.Host.StepSeconds(4.5f);
        game.EnterWithCar("Savepoint");
        var label = Records(game).splitLabel!;
        Assert.True(label.Text.StartsWith("+1.4") || label.Text.StartsWith("+1.5"), label.Text);
        Assert.Equal(RaceRecords.BehindColor, label.Color);
        game.Host.StepSeconds(1.9f);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        game.Host.StepSeconds(0.2f);
        Assert.False(label.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_win_panel_shows_the_time_the_best_time_and_the_medal_earned()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        Race(game, checkpointAt: 1f, finishAfter: 1f);
        var records = Records(game);
        var outcome = records.Outcome!.Value;

        Assert.Equal("Time " + RaceTimes.Format(outcome.Time), records.winTime!.Text);
        Assert.Equal("Best " + RaceTimes.Format(outcome.Time), records.winBest!.Text);
        // A short cut far under the author time.
        Assert.Equal((Medal.Author, "Author medal"), (outcome.Earned, records.winMedal!.Text));
        Assert.Equal(Medal.Author, records.Book.MedalOf("career-1-03"));
    }
}
