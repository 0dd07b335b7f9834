using System.Numerics;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.track.course;
using Skyway.Game.ui;

namespace Skyway.Game.Tests.replay;

public sealed class RaceGhostsTests
{
    // A made-up run of career 1:1 whose car moves along its own line and takes the first checkpoint at step checkpointStep.
    private static Replay Run(Vector3 along, int checkpointStep)
    {
        var course = CourseCatalogue.Shipped.Career(1, 1);
        var recorder = new ReplayRecorder();
        recorder.Clear(rival: false);
        for (int s = 0; s < 3000; s++)
        {
            recorder.Record(course.Start.Car.Position + along * s * 0.05f, Quaternion.Identity, default, default, s, s, s);
            if (s == checkpointStep) recorder.Event(ReplayEventKind.Checkpoint, 0);
        }
        var header = new ReplayHeader(course.Name, ReplayShelf.HashOf(course), "career:1:1", 2, -1, DateTimeOffset.UnixEpoch.AddSeconds(checkpointStep), ReplayOutcome.Won, 2999, false);
        Assert.Equal(ReplayLoad.Ready, ReplayShelf.Check(recorder.ToFile(header), out var replay, out _));
        return replay!;
    }

    [Fact]
    public void Several_chosen_ghosts_drive_their_runs_with_the_race_clock_each_with_its_split_at_the_checkpoints()
    {
        using var game = new RaceFixture();
        var behind = Run(Vector3.UnitX, checkpointStep: 10);
        var ahead = Run(Vector3.UnitZ, checkpointStep: 2990);
        var shelf = ReplayShelf.Of(game.Host);
        shelf.RaceGhost(behind);
        shelf.RaceGhost(ahead);
        game.Launch("career:1:1", autopilot: true);
        game.Host.Step();

        var ghosts = game.Race.GetComponent<RaceGhosts>()!;
        var records = game.Race.GetComponent<RaceRecords>()!;
        Assert.Equal(2, ghosts.Count);
        Assert.Equal([behind, ahead], new[] { ghosts.ReplayOf(0), ghosts.ReplayOf(1) });
        int compared = 0;
        for (int frame = 0; frame < 60 * 30 && double.IsNaN(records.RaceClock.Splits[0]); frame++)
        {
            game.Host.Step();
            if (!records.RaceClock.Running) continue;
            for (int g = 0; g < 2; g++)
            {
                var expected = ghosts.ReplayOf(g).Positions[records.RaceClock.Steps];
                Assert.True(Vector3.Distance(expected, ghosts.CarOf(g).Transform.Position) < 0.001f, $"ghost {g + 1} at step {records.RaceClock.Steps}");
            }
            compared++;
        }
        Assert.True(compared > 50, $"compared {compared} steps");
        Assert.False(double.IsNaN(records.RaceClock.Splits[0]), "the car took the first checkpoint");

        double split = records.RaceClock.Splits[0];
        var lines = ghosts.splitLabels;
        Assert.Equal($"GHOST 1  {RaceTimes.Format(behind.Header.RaceSeconds)}   {RaceTimes.Difference(split - 0.2)}", lines[0].Text);
        Assert.Equal(Palette.Behind, lines[0].Color);
        Assert.StartsWith("GHOST 2", lines[1].Text);
        Assert.Contains(RaceTimes.Difference(split - 59.8), lines[1].Text);
        Assert.Equal(Palette.Ahead, lines[1].Color);
        Assert.False(lines[2].SceneObject.ActiveSelf);
    }
}
