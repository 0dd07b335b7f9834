/*
 * Races a course in a headless host and reports how the run ended. Run registers a "Race" scene
 * whose callback builds the level and cars, loads it, then advances the clock in batches of 30
 * steps and reads the tags that the recorders have collected. The recorders, not the loop, hold
 * the moment of a touch, so the result is judged from their times after the loop. The helpers turn
 * a position into its nearest racing-line point, which gives the progress figure and the text used
 * to explain a failed run.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.selection;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.track.course;

/// <summary>
/// A course built as the race builds it, the vehicle package's car on the start marker with the
/// autopilot driving, and in multiplayer the opponent on its own line: run until the car touches
/// "Finish", touches "Crash", or the time runs out.
/// </summary>
public static class CourseDrive
{
    /// <summary>
    /// Seconds is the finish time when Won, otherwise the clock when the loop stopped.
    /// OpponentFinished is null both without an opponent and when the opponent did not get there.
    /// </summary>
    public sealed record Result(string Course, bool Won, string Ending, double Seconds, float Progress, double? OpponentFinished, string Trace = "");

    /// <param name="carTopSpeed">The player's car, km/h.</param>
    /// <param name="opponentTopSpeed">The opponent's, km/h; null for no opponent.</param>
    /// <param name="opponentDelay">Seconds the opponent waits (the start countdown).</param>
    /// <param name="multiLevel">The multiplayer level the game has chosen (the brake-zone switches read it).</param>
    public static Result Run(Course course, float carTopSpeed = 180f, float? opponentTopSpeed = null, float opponentDelay = 0f, float maxSeconds = 300f, int multiLevel = 0)
    {
        // These three are filled in by the scene callback, so they may be read only after
        // LoadSceneNow has run it.
        TagRecorder player = null!;
        TagRecorder? opponent = null;
        AIDriver? opponentDriver = null;
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        // Static state outlives a run, so it is set on each call, before the scene that may read
        // it is loaded.
        LevelSelection.multilvlno = multiLevel;
        host.Catalogue.Register("Race", scene =>
        {
            var template = CourseBuilder.Build(scene, course);
            var level = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            level.SetActive(true);
            var start = level.FindChild(CourseBuilder.CarStart)!.Transform;
            var car = CarFactory.Build(scene, "Car", start.Position, start.Rotation, new CarSetup { TopSpeed = carTopSpeed });
            player = car.SceneObject.AddComponent<TagRecorder>();
            car.SceneObject.AddComponent<AIDriver>().topSpeed = carTopSpeed;
            if (opponentTopSpeed is { } top)
            {
                var at = level.FindChild(CourseBuilder.OpponentStart)!.Transform;
                var ai = CarFactory.Build(scene, "Opponent", at.Position, at.Rotation, new CarSetup { TopSpeed = top, PlayerControlled = false });
                opponent = ai.SceneObject.AddComponent<TagRecorder>();
                opponentDriver = ai.SceneObject.AddComponent<AIDriver>();
                opponentDriver.path = level.FindChild(CourseBuilder.OpponentLine)!.GetComponent<WaypointPath>();
                opponentDriver.topSpeed = top;
                // Held still here and enabled by the loop once the clock reaches opponentDelay.
                opponentDriver.Enabled = false;
            }
        });
        host.LoadSceneNow("Race");
        var carObject = host.ActiveScene!.Find("Car")!;
        var line = course.RacingLine;
        bool released = opponentDriver is null;
        var trace = new Queue<string>();
        while (host.Clock.Time < maxSeconds)
        {
            // The clock is looked at only between batches, so a delay of 0 still releases the
            // opponent after the first batch, not at time zero.
            host.Step(30);
            var ctl = carObject.GetComponent<CarController>()!;
            trace.Enqueue($"t={host.Clock.Time:0.0} at {Describe(carObject.Transform.Position, line)} {ctl.SpeedKmh:0} km/h up {carObject.Transform.Up.Y:0.00} {Near(course, carObject.Transform.Position)}");
            // Only the latest 14 entries are kept, enough to show what led up to the ending.
            if (trace.Count > 14) trace.Dequeue();
            if (!released && host.Clock.Time >= opponentDelay) { opponentDriver!.Enabled = true; released = true; }
            bool finished = player.FirstEntered.ContainsKey(CourseTags.Finish);
            bool crashed = player.FirstEntered.ContainsKey(CourseTags.Crash);
            if (!finished && !crashed) continue;
            // In multiplayer, keep going a little so a close opponent can finish too.
            if (opponent is not null && finished && !opponent.FirstEntered.ContainsKey(CourseTags.OpponentFinish) && host.Clock.Time < player.FirstEntered[CourseTags.Finish] + 60) continue;
            break;
        }
        var p = player.FirstEntered;
        // Both tags can be present, since the car drives on after finishing. A finish at 80 s and
        // a crash at 85 s is a win; equal times count as a crash.
        bool won = p.ContainsKey(CourseTags.Finish) && (!p.ContainsKey(CourseTags.Crash) || p[CourseTags.Crash] > p[CourseTags.Finish]);
        string ending = won ? "finish" : p.ContainsKey(CourseTags.Crash) ? $"crash at {Describe(carObject.Transform.Position, line)}" : $"time out at {Describe(carObject.Transform.Position, line)}";
        double? theirs = opponent?.FirstEntered.TryGetValue(CourseTags.OpponentFinish, out var t) == true ? t : null;
        return new Result(course.Name, won, ending, won ? p[CourseTags.Finish] : host.Clock.Time, Progress(carObject.Transform.Position, line), theirs, string.Join("\n    ", trace));
    }

    private static string Near(Course course, Vector3 at)
    {
        // Needs a course with at least one obstacle or ramp, because First throws on an empty
        // sequence.
        var near = course.Pieces.Where(p => p.Kind is PieceKinds.Obstacle or PieceKinds.Ramp).OrderBy(p => Vector3.Distance(p.Position, at)).First();
        return $"near {near.Id} {near.Rotator} ({Vector3.Distance(near.Position, at):0} m)";
    }

    /// <summary>How far along the racing line the point is, 0 … 1.</summary>
    private static float Progress(Vector3 at, Vector3[] line) => Nearest(at, line) / (float)(line.Length - 1);

    private static string Describe(Vector3 at, Vector3[] line)
    {
        int i = Nearest(at, line);
        return $"{at} (line point {i} of {line.Length}, {Vector3.Distance(at, line[i]):0.0} m off)";
    }

    private static int Nearest(Vector3 at, Vector3[] line)
    {
        // On a tie the lower index stays, as the comparison is strict. With 101 points and point
        // 50 nearest, Progress gives 50 / 100 = 0.5, so the line needs at least two points.
        int best = 0;
        for (int i = 1; i < line.Length; i++)
            if (Vector3.DistanceSquared(line[i], at) < Vector3.DistanceSquared(line[best], at)) best = i;
        return best;
    }
}
