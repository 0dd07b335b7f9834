using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// Puts a laid chain together into the race's <see cref="Course"/>: the pieces' parts, volumes and
/// checkpoints in chain order, and what belongs to the whole course: the car's and camera's start,
/// the racing line, the finish with its slow-motion and button volumes, gantries over start and
/// finish, a barrier at the road's end, the crash volume below everything, the ground, the theme's
/// scenery and the mountains.
/// </summary>
internal static class CourseAssembly
{
    /// <summary>Racing-line points stand this far apart at most.</summary>
    private const float LineStep = 5f;

    /// <summary>The car starts this far into its start piece (less on a short one).</summary>
    private const float CarIn = 12f;

    /// <summary>Before the finish: the race's buttons go this far ahead of it, its slow-motion this far.</summary>
    /// <summary>The crash volume's top lies this far under the lowest road part's middle: a car going
    /// over any edge falls over 1.5 s before it crashes, time to press Respawn.</summary>
    private const float CrashBelow = 12.5f;

    private const float ButtonsOff = 55f, FinishSlowMotion = 25f;

    public static LaidCourse Build(EditorCourse c, List<LaidPiece> laid, List<int> relaid, List<int> removed)
    {
        var parts = new List<CoursePiece>(laid.Sum(p => p.Parts.Count) + 64);
        var volumes = new List<CourseVolume>();
        var checkpoints = new List<CourseCheckpoint>();
        var samples = new List<RoadSample>();
        foreach (var p in laid)
        {
            parts.AddRange(p.Parts);
            volumes.AddRange(p.Volumes);
            if (p.Checkpoint is { } cp) checkpoints.Add(cp);
            samples.AddRange(p.Samples);
        }
        var open = laid[^1].To;
        samples.Add(new RoadSample(open.Position, open.Heading, open.Distance, open.Width));

        var whole = new List<CoursePiece>();
        var w = new RoadWriter("course", open);
        // The road's back end at the start, shouldered like every open edge.
        if (laid[0].Parts.FirstOrDefault(p => p.Kind == PieceKinds.Road) is { } first && first.Rotation.Z == 0f) w.ShoulderEnd(first, 1);
        w.Barrier();

        var startPiece = laid[Math.Clamp(c.StartPiece, 0, laid.Count - 1)];
        var carAt = DeckNear(samples, startPiece.From.Distance + MathF.Min(CarIn, startPiece.Length * 0.4f));
        var finishPiece = laid[Math.Clamp(c.FinishPiece, 0, laid.Count - 1)];
        var finish = DeckNear(samples, finishPiece.From.Distance + Math.Clamp(c.FinishAt, 0f, 1f) * finishPiece.Length);
        var buttons = DeckNear(samples, MathF.Max(carAt.Distance + 1f, finish.Distance - ButtonsOff));
        var slow = DeckNear(samples, MathF.Max(carAt.Distance + 2f, finish.Distance - FinishSlowMotion));
        w.Across(CourseTags.DisableCarButton, buttons);
        w.Across(CourseTags.SlowMotionFinish, slow);
        // Every course has a slow-motion view; without a jump it comes with the finish's.
        if (!volumes.Any(v => v.Tag == CourseTags.SlowMotion)) w.Across(CourseTags.SlowMotion, slow, depth: 3f, height: 4f);
        w.Across(CourseTags.Finish, finish, depth: 4f, height: 6f);
        Gantry(w, DeckNear(samples, carAt.Distance - 8f));
        Gantry(w, finish);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in samples)
        {
            min = Vector3.Min(min, s.Position);
            max = Vector3.Max(max, s.Position);
        }
        // Measured on the parts, not the centre line: a banked turn's inner shoulders reach lower.
        float lowest = float.MaxValue;
        foreach (var part in parts)
            if (part.Kind == PieceKinds.Road) lowest = MathF.Min(lowest, part.Position.Y);
        if (lowest == float.MaxValue) lowest = 0f;
        var centre = (min + max) / 2f;
        w.Volume(CourseTags.Crash, new Vector3(centre.X, lowest - CrashBelow - 2f, centre.Z), 0f, new Vector3(max.X - min.X + 160f, 4f, max.Z - min.Z + 160f));
        float groundY = lowest - SceneryThings.GroundDepth(c.Theme);
        whole.AddRange(w.Parts);
        foreach (var p in laid) ThemeScenery.Dress(p, c.Theme, groundY, whole);
        ThemeScenery.Backdrop(min, max, groundY, whole);
        parts.AddRange(whole);
        volumes.AddRange(w.Volumes);

        var course = new Course
        {
            Name = c.Name,
            Play = "free",
            Theme = c.Theme,
            RoadWidth = c.RoadWidth,
            AuthorTime = c.AuthorTime,
            Start = new CourseStart
            {
                Car = new CoursePose { Position = carAt.At(0f, 0.6f), Rotation = new Vector3(0f, carAt.Heading, 0f) },
                Camera = new CoursePose { Position = carAt.At(0f, 3.6f) - carAt.Forward * 8.5f, Rotation = new Vector3(-12f, carAt.Heading, 0f) },
            },
            RacingLine = Line(samples),
            Pieces = [.. parts],
            Checkpoints = [.. checkpoints],
            Volumes = [.. volumes],
        };
        return new LaidCourse(course, laid, whole, relaid, removed);
    }

    /// <summary>The deck sample nearest <paramref name="distance"/> (never one over a gap).</summary>
    private static RoadSample DeckNear(List<RoadSample> samples, float distance)
    {
        RoadSample? best = null;
        foreach (var s in samples)
            if (s.Width > 0f && (best is null || MathF.Abs(s.Distance - distance) < MathF.Abs(best.Value.Distance - distance))) best = s;
        return best ?? samples[0];
    }

    private static Vector3[] Line(List<RoadSample> samples)
    {
        var points = new List<Vector3>(samples.Count / 2 + 2);
        float next = float.MinValue;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            if (s.Distance + 1e-3f < next && i < samples.Count - 1) continue;
            points.Add(s.At(0f, 0.5f));
            next = s.Distance + LineStep;
        }
        return [.. points];
    }

    /// <summary>A gantry over the road: two posts and a beam.</summary>
    private static void Gantry(RoadWriter w, RoadSample s)
    {
        float half = s.Width / 2f + 0.6f;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            w.Add(PieceKinds.Pillar, s.At(side * half, 3.5f), new Vector3(0f, s.Heading, 0f), new Vector3(0.6f, 7f, 0.6f), CourseMaterials.Metal, stem: "gantry");
        w.Add(PieceKinds.Pillar, s.At(0f, 7.3f), new Vector3(0f, s.Heading, 90f), new Vector3(0.6f, 2f * half + 0.6f, 0.6f), CourseMaterials.Metal, stem: "gantry");
    }
}
