using System.Diagnostics;
using Skyway.Desktop.Headless;
using Skyway.Game;
using Skyway.Game.editor;

namespace Skyway.Bench;

/// <summary>
/// The course editor: VERIFY of a 1 km player's course (the autopilot and two people at the keys, each
/// in a game of its own on a worker thread), wall time from the start to the verdict, and the model's own
/// re-lay after a change on a 400-piece course. The window's figures come from <see cref="Frames"/>.
/// </summary>
public sealed partial class EditorBench : IBenchGroup
{
    public string Name => "editor";

    public string Needs => "a display for the frame figures (headless: VERIFY and the re-lay only)";

    public string Takes => "about 1 minute";

    public void Run(Report report)
    {
        Verify.PrepareGame = GameSetup.Configure;
        var drivers = VerifyDrivers.People();
        var course = Kilometre();
        if (course.Problems.Count > 0) throw new InvalidOperationException($"the bench course breaks a rule: {course.Problems[0].Sentence}");
        if (course.Laid.RoadLength is < 1000f or > 1100f) throw new InvalidOperationException($"the bench course is {course.Laid.RoadLength:0} m, not 1 km");
        var times = Measure.Samples(() =>
        {
            var result = Verify.Start(course.Laid, drivers).Result.GetAwaiter().GetResult();
            if (!result.Playable) throw new InvalidOperationException("the bench course was not proven: " + string.Join("; ", result.Failures.Select(f => f.Sentence)));
        }, warmup: 1, samples: 5);
        report.Figure("verify_s_1km", Measure.Median(times) / 1000.0, "s");
        report.Figure("relay_ms_400", Relay(), "ms");
        Frames(report);
    }

    /// <summary>The window's figures of the group (the editor scene's frames).</summary>
    partial void Frames(Report report);

    /// <summary>A course of just over 1 km, built as a player would: bends both ways, a jump, a banked
    /// turn, slopes up and down, a narrowing and hazards, each with the checkpoints the rules ask for.</summary>
    public static CourseEditor Kilometre()
    {
        var editor = new CourseEditor(EditorCourse.New("Kilometre"));
        var c = editor.Course;
        int at = 3;
        void Put(ChainPiece piece) => editor.Do(new InsertPiece(at++, piece));
        Put(c.NewPiece(PieceKind.Kicker));
        Put(c.NewPiece(PieceKind.Gap));
        Put(c.NewPiece(PieceKind.Landing) with { Checkpoint = 0.6f });
        Put(c.NewPiece(PieceKind.Banked) with { Checkpoint = 0.1f });
        Put(c.NewPiece(PieceKind.Slope));
        Put(c.NewPiece(PieceKind.Narrowing) with { Checkpoint = 0.1f });
        editor.Do(new PlaceHazard(at - 1, new PlacedHazard("hammerstandrotateanim", 0.6f, 1, 4f)));
        Put(c.NewPiece(PieceKind.Slope) with { Pitch = -4f, Checkpoint = 0.5f });
        Put(c.NewPiece(PieceKind.Bend) with { Angle = -60f, Radius = 70f });
        Put(c.NewPiece(PieceKind.Straight) with { Length = 60f, Checkpoint = 0.2f });
        editor.Do(new PlaceHazard(at - 1, new PlacedHazard("fananim", 0.7f, -1, 3f)));
        Put(c.NewPiece(PieceKind.Bend) with { Angle = 50f, Radius = 80f });
        Put(c.NewPiece(PieceKind.Straight) with { Length = 100f, Checkpoint = 0.5f });
        Put(c.NewPiece(PieceKind.Bend) with { Angle = 30f, Radius = 90f });
        return editor;
    }

    // A piece changed halfway along a 400-piece chain: the model lays it and every piece after it
    // (their start moved) and puts the course together, as the editor does in the frame of the change.
    private static double Relay()
    {
        var editor = new CourseEditor(EditorCourse.New("Long"));
        while (editor.Course.Pieces.Count < EditorCourse.MaxPieces)
        {
            var kind = editor.Course.Pieces.Count % 3 == 0 ? PieceKind.Bend : PieceKind.Straight;
            var piece = editor.Course.NewPiece(kind) with { Length = 10f, Angle = editor.Course.Pieces.Count % 2 == 0 ? 15f : -15f, Radius = 40f };
            if (!editor.Do(new AppendPiece(piece))) break;
        }
        int middle = editor.Course.Pieces.Count / 2;
        int flip = 0;
        var samples = Measure.Samples(() =>
        {
            var p = editor.Course.Pieces[middle];
            editor.Do(new ChangePiece(middle, p with { Length = ++flip % 2 == 0 ? 10f : 12f }));
        }, warmup: 3, samples: 21);
        return Measure.Median(samples);
    }
}
