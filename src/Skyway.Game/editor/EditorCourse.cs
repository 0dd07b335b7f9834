using Skyway.Game.flow;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// A player's course as the editor holds it: a chain of road pieces from the start, each laid at the
/// open end of the one before, with the theme, the road's width, where the car starts and where the
/// finish stands, and the author time VERIFY gave it (0 while it is a draft).
/// </summary>
/// <remarks>
/// <para>The API in one place, for the editor scene:</para>
/// <list type="bullet">
/// <item><see cref="CourseEditor"/> holds one course and is the only way to change it: <c>editor.Do(new AppendPiece(...))</c>,
/// <c>Undo()</c>, <c>Redo()</c>, <c>CanUndo</c>/<c>CanRedo</c>; every action is an <see cref="EditCommand"/>
/// (<see cref="AppendPiece"/>, <see cref="InsertPiece"/>, <see cref="DeletePiece"/>, <see cref="ChangePiece"/>,
/// <see cref="PlaceHazard"/>, <see cref="MoveHazard"/>, <see cref="RemoveHazard"/>, <see cref="SetCheckpoint"/>,
/// <see cref="MoveStart"/>, <see cref="MoveFinish"/>, <see cref="SetTheme"/>, <see cref="Rename"/>). A command the limits
/// refuse (over <see cref="MaxPieces"/> pieces or <see cref="MaxRoad"/> m of road) returns false and changes nothing.</item>
/// <item><c>editor.Laid</c> is the course laid into the race's own <see cref="Course"/> data (<see cref="LaidCourse.Course"/>),
/// each chain piece's <see cref="LaidPiece"/> (its start and end <see cref="ChainEnd"/>, its parts by id), the open end
/// (<see cref="LaidCourse.OpenEnd"/>, where the next piece goes) and, after each change, which pieces were laid
/// again (<see cref="LaidCourse.Relaid"/>, by index) and which went away (<see cref="LaidCourse.Removed"/>, by id).
/// Only the pieces from the changed one on whose start moved are laid again.</item>
/// <item><c>editor.Problems</c>: the course checker's rules broken, each at its piece in a player's words (<see cref="CourseProblem"/>).</item>
/// <item><see cref="PlayerCourseFiles"/> lists, reads and writes the files in <c>courses/</c>; <see cref="CourseHash"/> hashes a course's content;
/// <see cref="Verify"/> proves a course on worker threads; <see cref="PlayerCourseRace"/> starts the race on one.</item>
/// </list>
/// </remarks>
public sealed class EditorCourse
{
    public const int MaxPieces = 400;

    /// <summary>Metres of road a course may hold.</summary>
    public const float MaxRoad = 5000f;

    public const float MinWidth = 9f, MaxWidth = 20f, DefaultWidth = 12f;

    internal readonly List<ChainPiece> pieces = [];

    public string Name { get; internal set; } = "My course";

    public string Theme { get; internal set; } = CourseThemes.City;

    public float RoadWidth { get; internal set; } = DefaultWidth;

    public IReadOnlyList<ChainPiece> Pieces => pieces;

    /// <summary>The piece on which the car starts, a little way in from its start.</summary>
    public int StartPiece { get; internal set; }

    /// <summary>The piece the finish stands on, <see cref="FinishAt"/> of the way along it.</summary>
    public int FinishPiece { get; internal set; }

    public float FinishAt { get; internal set; } = 0.5f;

    /// <summary>The autopilot's winning time from VERIFY, seconds on the race clock; 0 for a draft.</summary>
    public float AuthorTime { get; internal set; }

    /// <summary>True once VERIFY has proven this shape winnable by every driver.</summary>
    public bool Playable => AuthorTime > 0f;

    /// <summary>The id the next new piece takes; ids are never reused within a course.</summary>
    public int NextId { get; internal set; } = 1;

    /// <summary>A new piece of <paramref name="kind"/> with a fresh id, for a command to add.</summary>
    public ChainPiece NewPiece(PieceKind kind) => ChainPiece.Default(NextId++, kind);

    /// <summary>A course to start from: a start straight with its checkpoint, a bend and a finish straight.</summary>
    public static EditorCourse New(string name = "My course", string theme = CourseThemes.City)
    {
        var c = new EditorCourse { Name = name, Theme = theme };
        c.pieces.Add(c.NewPiece(PieceKind.Straight) with { Length = 50f, Checkpoint = 0.45f });
        c.pieces.Add(c.NewPiece(PieceKind.Straight) with { Length = 30f });
        c.pieces.Add(c.NewPiece(PieceKind.Bend) with { Angle = 45f, Radius = 60f });
        c.pieces.Add(c.NewPiece(PieceKind.Straight) with { Length = 120f });
        c.FinishPiece = c.pieces.Count - 1;
        c.FinishAt = 0.6f;
        return c;
    }

    /// <summary>A course made from stored values (a file), each kept within its limits.</summary>
    public static EditorCourse From(string name, string theme, float roadWidth, IEnumerable<ChainPiece> pieces, int startPiece, int finishPiece, float finishAt, float authorTime)
    {
        var c = new EditorCourse
        {
            Name = name,
            Theme = CourseThemes.ByMode.Contains(theme) ? theme : CourseThemes.City,
            RoadWidth = Math.Clamp(float.IsFinite(roadWidth) ? roadWidth : DefaultWidth, MinWidth, MaxWidth),
        };
        var given = pieces.Take(MaxPieces).Select(p => p.Clamped()).ToList();
        int next = given.Count == 0 ? 1 : Math.Max(1, given.Max(p => p.Id) + 1);
        var ids = new HashSet<int>();
        foreach (var piece in given)
            c.pieces.Add(piece.Id > 0 && ids.Add(piece.Id) ? piece : piece with { Id = next++ });
        if (c.pieces.Count == 0) c.pieces.Add(ChainPiece.Default(1, PieceKind.Straight));
        c.NextId = c.pieces.Max(p => p.Id) + 1;
        c.StartPiece = Math.Clamp(startPiece, 0, c.pieces.Count - 1);
        c.FinishPiece = Math.Clamp(finishPiece, c.StartPiece, c.pieces.Count - 1);
        c.FinishAt = Math.Clamp(float.IsFinite(finishAt) ? finishAt : 0.5f, 0f, 1f);
        c.AuthorTime = float.IsFinite(authorTime) && authorTime > 0f ? authorTime : 0f;
        return c;
    }

    /// <summary>A copy that shares nothing changeable with this one.</summary>
    public EditorCourse Copy() => From(Name, Theme, RoadWidth, pieces, StartPiece, FinishPiece, FinishAt, AuthorTime);
}
