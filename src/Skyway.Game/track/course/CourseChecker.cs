using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>
/// The rules every course file keeps: a known play type and theme, the start markers, a racing
/// line, the tagged volumes the race needs, pieces of known kinds with sound sizes, and an author
/// time. Nothing is null that the race reads, no size is over <see cref="MaxSize"/> and no position
/// is farther than <see cref="MaxDistance"/> from the origin (the physics cannot hold bodies that large or far).
/// And the rules that let a player recover from a fall: checkpoints close enough and one before each group of hazards,
/// crash volumes deep enough, and room to wait clear of every moving obstacle's sweep. And the rules that keep a
/// mistake from ending the run: no rail end square to the oncoming cars, no step or open deck edge to hang a car on,
/// and no finish a car reaches by rolling on after missing a bend.
/// </summary>
public static partial class CourseChecker
{
    /// <summary>
    /// Compared exactly, so "Career" is refused. A play type added here without a case in the
    /// switch in Check gets no mode or level test.
    /// </summary>
    private static readonly string[] Plays = ["career", "multi", "free"];
    private static readonly string[] Switches = ["levelfivebrakezone", "levelsixbrake"];

    /// <summary>Largest extent of a piece or volume in any direction, metres.</summary>
    public const float MaxSize = 10_000f;

    /// <summary>Farthest any position may lie from the origin along an axis, metres.</summary>
    public const float MaxDistance = 100_000f;

    /// <summary>Throws a <see cref="CourseFormatException"/> naming <paramref name="source"/> and the piece at the first broken rule.</summary>
    public static void Check(Course c, string source)
    {
        [DoesNotReturn] void Fail(string what) => throw new CourseFormatException($"{source}: {what}");

        CheckShape(c, source);
        CheckRules(c, Fail);
        if (!float.IsFinite(c.AuthorTime) || c.AuthorTime <= 0f) Fail("needs an authorTime, the autopilot's time in seconds (run the course generator)");
    }

    /// <summary>Every rule of recovering from a fall and of a mistake not ending the run that
    /// <paramref name="c"/> breaks, in the words <see cref="Check"/> throws them with, at most
    /// <paramref name="most"/>; the course's shape must be sound (<see cref="CheckShape"/>).</summary>
    public static List<string> BrokenRules(Course c, int most = 200)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        CheckRules(c, what =>
        {
            if (found.Count < most && seen.Add(what)) found.Add(what);
        });
        return found;
    }

    private static void CheckRules(Course c, Action<string> fail)
    {
        CheckCheckpointSpacing(c, fail);
        CheckCrashDepth(c, fail);
        CheckObstacles(c, fail);
        var surface = new CourseSurface(c);
        CheckShortcuts(c, surface, fail);
        CheckRailEnds(c, surface, fail);
        CheckSteps(c, surface, fail);
        CheckEdges(c, surface, fail);
    }

    /// <summary>The file's shape: a known play type and theme, the start, the lines, sound pieces,
    /// checkpoints and volumes, and the volumes the race needs. Throws as <see cref="Check"/> does.</summary>
    public static void CheckShape(Course c, string source)
    {
        [DoesNotReturn] void Fail(string what) => throw new CourseFormatException($"{source}: {what}");

        if (c.Start is null) Fail("start is missing");
        if (c.RacingLine is null) Fail("racingLine is missing");
        if (c.Pieces is null) Fail("pieces is missing");
        if (c.Checkpoints is null) Fail("checkpoints is missing");
        if (c.Volumes is null) Fail("volumes is missing");
        if (!Plays.Contains(c.Play)) Fail($"play '{c.Play}' is not one of {string.Join(", ", Plays)}");
        switch (c.Play)
        {
            case "career":
                if (c.Mode is < 1 or > 5) Fail($"career mode {c.Mode} is not 1 … 5");
                if (c.Level is < 1 or > 10) Fail($"level {c.Level} is not 1 … 10");
                if (c.Theme != CourseThemes.OfMode(c.Mode)) Fail($"theme '{c.Theme}' does not match career mode {c.Mode} ('{CourseThemes.OfMode(c.Mode)}')");
                break;
            case "multi":
                if (c.Level is < 1 or > 10) Fail($"level {c.Level} is not 1 … 10");
                break;
        }
        if (!CourseThemes.ByMode.Contains(c.Theme)) Fail($"theme '{c.Theme}' is not one of {string.Join(", ", CourseThemes.ByMode)}");

        CheckPose(c.Start.Car, "start car", Fail);
        CheckPose(c.Start.Camera, "start camera", Fail);
        bool multi = c.Play == "multi";
        if (multi != (c.Start.Opponent is not null)) Fail(multi ? "a multiplayer course needs start.opponent" : "only a multiplayer course has start.opponent");
        if (c.Start.Opponent is { } o) CheckPose(o, "start opponent", Fail);

        CheckLine(c.RacingLine, "racingLine", Fail);
        if (multi != (c.OpponentLine is not null)) Fail(multi ? "a multiplayer course needs an opponentLine" : "only a multiplayer course has an opponentLine");
        if (c.OpponentLine is { } line) CheckLine(line, "opponentLine", Fail);

        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < c.Pieces.Length; i++)
        {
            if (c.Pieces[i] is null) Fail($"piece {i} is null");
            CheckPiece(c.Pieces[i], $"piece {i} '{c.Pieces[i].Id}'", ids, Fail);
        }

        if (c.Checkpoints.Length == 0) Fail("no checkpoint (\"Savepoint\")");
        for (int i = 0; i < c.Checkpoints.Length; i++)
        {
            var cp = c.Checkpoints[i];
            if (cp is null) Fail($"checkpoint {i} is null");
            CheckBox(cp.Position, cp.Rotation, cp.Size, $"checkpoint {i}", Fail);
            CheckPose(cp.Respawn, $"checkpoint {i} respawn", Fail);
        }

        for (int i = 0; i < c.Volumes.Length; i++)
        {
            var v = c.Volumes[i];
            if (v is null) Fail($"volume {i} is null");
            string name = $"volume {i} '{v.Tag}'";
            if (!CourseTags.VolumeTags.Contains(v.Tag)) Fail($"{name}: tag is not one of {string.Join(", ", CourseTags.VolumeTags)}");
            CheckBox(v.Position, v.Rotation, v.Size, name, Fail);
            if (v.Group is { } g && !c.Pieces.Any(p => p.Id == g && p.Kind == PieceKinds.BrakeZones))
                Fail($"{name}: group '{g}' is no brake-zone switch of this course");
        }
        Count(c, CourseTags.Finish, 1, 1, Fail);
        Count(c, CourseTags.OpponentFinish, multi ? 1 : 0, multi ? 1 : 0, Fail);
        Count(c, CourseTags.SlowMotion, 1, int.MaxValue, Fail);
        Count(c, CourseTags.SlowMotionFinish, 1, int.MaxValue, Fail);
        Count(c, CourseTags.DisableCarButton, 1, int.MaxValue, Fail);
        Count(c, CourseTags.Crash, 1, int.MaxValue, Fail);
    }

    private static void CheckPiece(CoursePiece p, string name, HashSet<string> ids, Action<string> fail)
    {
        if (string.IsNullOrWhiteSpace(p.Id)) fail($"{name}: no id");
        // Add both records the id and returns false if an earlier piece has it.
        if (!ids.Add(p.Id)) fail($"{name}: the id is used twice");
        if (!PieceKinds.All.Contains(p.Kind)) fail($"{name}: kind '{p.Kind}' is not one of {string.Join(", ", PieceKinds.All)}");
        CheckBox(p.Position, p.Rotation, p.Size, name, fail);
        if (p.Material is { } m && !CourseMaterials.All.Contains(m)) fail($"{name}: material '{m}' is not one of {string.Join(", ", CourseMaterials.All)}");

        bool obstacle = p.Kind == PieceKinds.Obstacle;
        if (obstacle)
        {
            if (p.Rotator is null) fail($"{name}: an obstacle needs a rotator");
            var type = RotatorClasses.Find(p.Rotator!);
            if (type is null) fail($"{name}: rotator '{p.Rotator}' is no rotator class");
            // Speed may be left out; when present, the rotator class must accept one and the value
            // must be finite. Its sign is not tested.
            if (p.Speed is { } s && (!RotatorClasses.HasSpeed(type!) || !float.IsFinite(s))) fail($"{name}: rotator '{p.Rotator}' takes no speed {s}");
            if (!PieceShapes.Obstacles.Contains(p.Shape)) fail($"{name}: obstacle shape '{p.Shape}' is not one of {string.Join(", ", PieceShapes.Obstacles)}");
        }
        else if (p.Rotator is not null || p.Speed is not null) fail($"{name}: only an obstacle has a rotator or speed");

        if (p.Kind == PieceKinds.Scenery && !PieceShapes.SceneryShapes.Contains(p.Shape))
            fail($"{name}: scenery shape '{p.Shape}' is not one of {string.Join(", ", PieceShapes.SceneryShapes)}");
        // Reads as (kind is brake zones) != (switch is given), so a brake-zone piece without a
        // switch fails, and so does any other piece with one.
        if (p.Kind == PieceKinds.BrakeZones != (p.Switch is not null)) fail($"{name}: a brake-zone switch, and only it, names its switch");
        if (p.Switch is { } sw && !Switches.Contains(sw)) fail($"{name}: switch '{sw}' is not one of {string.Join(", ", Switches)}");
    }

    /// <summary>
    /// Both bounds are inclusive, and int.MaxValue stands for no upper limit, which also changes
    /// the message. With bounds 1 and 1, two volumes fail as "exactly 1".
    /// </summary>
    private static void Count(Course c, string tag, int min, int max, Action<string> fail)
    {
        int n = c.Volumes.Count(v => v.Tag == tag);
        if (n < min || n > max)
            fail(max == int.MaxValue ? $"needs at least {min} \"{tag}\" volume, has {n}" : $"needs {(min == max ? $"exactly {min}" : $"{min} … {max}")} \"{tag}\" volume, has {n}");
    }

    private static void CheckLine(Vector3[] line, string name, Action<string> fail)
    {
        // Two points give one segment, the least the distance code can walk; with a single point
        // PlaceOnLine would return 0 for every position.
        if (line.Length < 2) fail($"{name}: needs at least two points");
        for (int i = 0; i < line.Length; i++)
            if (!Finite(line[i]) || !Near(line[i])) fail($"{name}: point {i} is not a finite position within {MaxDistance} m");
    }

    private static void CheckPose(CoursePose? pose, string name, Action<string> fail)
    {
        if (pose is null) fail($"{name} is missing");
        if (!Finite(pose!.Position) || !Finite(pose.Rotation)) fail($"{name}: position and rotation must be finite");
        if (!Near(pose.Position)) fail($"{name}: position {pose.Position} is farther than {MaxDistance} m from the origin");
    }

    private static void CheckBox(Vector3 position, Vector3 rotation, Vector3 size, string name, Action<string> fail)
    {
        if (!Finite(position) || !Finite(rotation)) fail($"{name}: position and rotation must be finite");
        // Finiteness is tested first because a NaN size would pass the <= 0 comparisons.
        if (!Finite(size) || size.X <= 0 || size.Y <= 0 || size.Z <= 0) fail($"{name}: size {size} must be positive in every direction");
        if (size.X > MaxSize || size.Y > MaxSize || size.Z > MaxSize) fail($"{name}: size {size} is over {MaxSize} m");
        if (!Near(position)) fail($"{name}: position {position} is farther than {MaxDistance} m from the origin");
    }

    /// <summary>
    /// The limit applies to each axis separately, so a corner at 100,000 m on all three passes
    /// although it lies about 173,000 m from the origin.
    /// </summary>
    private static bool Near(Vector3 v) => MathF.Abs(v.X) <= MaxDistance && MathF.Abs(v.Y) <= MaxDistance && MathF.Abs(v.Z) <= MaxDistance;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
