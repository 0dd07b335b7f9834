using System.Numerics;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.track;

namespace Skyway.Game.Tests.replay;

public sealed class ReplayPlaybackTests
{
    private sealed record Recorded(List<(Vector3 Position, Quaternion Rotation)> Poses, List<float[]> Angles);

    // Races career 2:3 on autopilot at the window rate given, keeping the car's pose and every moving
    // piece's angle at each step the race clock counts, as the race itself had them.
    private static Recorded Race(RaceFixture game, int hz)
    {
        var records = game.Race.GetComponent<RaceRecords>()!;
        var recorded = new Recorded([], []);
        MovingPieces? pieces = null;
        records.Stepped += () =>
        {
            pieces ??= MovingPieces.In(game.Race.currentLvlffff!, records.Course!);
            recorded.Poses.Add((game.Car.Transform.Position, game.Car.Transform.Rotation));
            recorded.Angles.Add([.. Enumerable.Range(0, pieces.Count).Select(pieces.AngleOf)]);
        };
        for (int frame = 0; frame < hz * 120 && !game.Race.LevelCompletePanel.ActiveSelf; frame++) game.Host.RunFrame(1f / hz);
        Assert.True(game.Race.LevelCompletePanel.ActiveSelf, "the autopilot won");
        Assert.True(pieces!.Count > 0, "the course has moving pieces");
        return recorded;
    }

    private static void AssertShows(ReplayViewer viewer, Recorded recorded, string when)
    {
        int step = viewer.Step;
        var (position, rotation) = recorded.Poses[step];
        var car = viewer.car.Transform;
        Assert.True(Vector3.Distance(position, car.Position) < 0.01f, $"{when}, step {step}: car at {car.Position}, raced at {position}");
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, car.Rotation)) > 0.9999f, $"{when}, step {step}: the car is turned away");
        for (int i = 0; i < viewer.pieces.Count; i++)
        {
            var piece = viewer.pieces[i];
            // The clocks are kept to a whole unit: a fast piece may be off by half a unit of its turn.
            float tolerance = 0.25f + MathF.Abs(piece.DegreesPerUnit) * (float)ReplayClocks.UnitOf(piece.PhaseClock);
            float off = MathF.Abs(((viewer.pieces.AngleOf(i) - recorded.Angles[step][i]) % 360f + 540f) % 360f - 180f);
            Assert.True(off <= tolerance, $"{when}, step {step}: piece {i} ({piece.GetType().Name}) is {off:0.00}° off its phase");
        }
    }

    [Theory]
    [InlineData(60, 144)]
    [InlineData(75, 60)]
    [InlineData(144, 75)]
    public void A_replay_shows_the_raced_poses_and_piece_phases_at_every_step_whatever_the_rates_and_lands_on_them_when_scrubbed(int raceHz, int viewHz)
    {
        using var game = new RaceFixture().Launch("career:2:3", autopilot: true);
        var recorded = Race(game, raceHz);
        double[] splits = game.Race.GetComponent<RaceRecords>()!.RaceClock.Splits.ToArray();

        var shelf = ReplayShelf.Of(game.Host);
        var kept = Assert.Single(shelf.List(), e => !e.Name.StartsWith(ReplayShelf.BestPrefix, StringComparison.Ordinal));
        Assert.Equal(recorded.Poses.Count, kept.Header!.RaceSteps);
        Assert.Equal(ReplayOutcome.Won, kept.Header.Outcome);
        // A first win is the course's best run too, kept apart from the last races.
        Assert.False(kept.Header.Best);
        Assert.True(Assert.Single(shelf.List(), e => e.Name == ReplayShelf.BestName("career-2-03")).Header!.Best);

        game.Race.GetComponent<ReplayButtons>()!.Watch();
        game.Host.RunFrame(1f / viewHz); // the viewer's scene loads at the end of this frame, and starts in the next
        var viewer = game.Host.ActiveScene!.Find("Replay Viewer")!.GetComponent<ReplayViewer>()!;
        Assert.Equal(recorded.Poses.Count, viewer.replay.Steps);
        Assert.Equal(splits, Enumerable.Range(0, splits.Length).Select(viewer.replay.SplitAt));
        Assert.Single(viewer.replay.Events, e => e.Kind == ReplayEventKind.Finish && e.Step == viewer.LastStep);

        // The jump view was recorded (and the finish's after it); the trackside camera holds its stand through the jump.
        var start = viewer.replay.Events.First(e => e.Kind == ReplayEventKind.JumpViewStart);
        var end = viewer.replay.Events.First(e => e.Kind == ReplayEventKind.JumpViewEnd && e.Step > start.Step);
        Assert.True(end.Step - start.Step > 10, $"a jump view of {end.Step - start.Step} steps");
        game.Host.RunFrame(1f / viewHz);
        viewer.cameras.Use(ReplayCameraKind.Trackside);
        viewer.Seek(start.Step + 1);
        game.Host.RunFrame(1f / viewHz);
        var stand = viewer.cameras.Transform.Position;
        Assert.True(Vector3.Distance(stand, viewer.car.Transform.Position) < 60f, $"the stand at {stand} films the car at {viewer.car.Transform.Position}, step {viewer.Step}");
        viewer.Play();
        while (viewer.Step < end.Step - 1)
        {
            game.Host.RunFrame(1f / viewHz);
            Assert.Equal(stand, viewer.cameras.Transform.Position);
        }
        viewer.cameras.Use(ReplayCameraKind.Chase);
        viewer.Seek(0);
        viewer.Play();

        var seen = new bool[viewer.replay.Steps];
        for (int frame = 0; frame < viewHz * 120 && viewer.Playing; frame++)
        {
            game.Host.RunFrame(1f / viewHz);
            AssertShows(viewer, recorded, "playing");
            seen[viewer.Step] = true;
        }
        Assert.False(viewer.Playing);
        Assert.Equal(viewer.LastStep, viewer.Step);
        Assert.True(seen.Skip(1).All(s => s), $"steps never shown: {string.Join(", ", seen.Select((s, i) => (s, i)).Where(x => !x.s).Select(x => x.i).Take(10))}");

        // Scrub anywhere, back as well as forward, and step one frame either way.
        foreach (int step in new[] { viewer.LastStep, 0, viewer.LastStep / 2, 17, viewer.LastStep / 3, viewer.LastStep - 1 })
        {
            viewer.scrub!.Value = step;
            game.Host.RunFrame(1f / viewHz);
            Assert.Equal(step, viewer.Step);
            AssertShows(viewer, recorded, "scrubbed");
        }
        viewer.StepFrame(-1);
        Assert.Equal(viewer.LastStep - 2, viewer.Step);
        AssertShows(viewer, recorded, "a step back");
        viewer.StepFrame(1);
        AssertShows(viewer, recorded, "a step forward");

        // Rewinding plays the steps backwards, each on its pose.
        viewer.Seek(viewer.LastStep / 2);
        viewer.Rewind();
        int before = viewer.Step;
        for (int frame = 0; frame < viewHz; frame++)
        {
            game.Host.RunFrame(1f / viewHz);
            AssertShows(viewer, recorded, "rewinding");
        }
        Assert.InRange(before - viewer.Step, 45, 55); // a second of race, backwards
    }
}
