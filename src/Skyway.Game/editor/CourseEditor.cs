using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// Edits one player's course: every change is an <see cref="EditCommand"/> done through <see cref="Do"/>
/// and undone and redone in order; after each, the chain is laid again from the changed piece on
/// (<see cref="Laid"/>) and <see cref="Changed"/> fires. The checker's findings are worked out on
/// first asking after a change (<see cref="Problems"/>), the content hash likewise (<see cref="Hash"/>).
/// See <see cref="EditorCourse"/> for the whole API.
/// </summary>
public sealed class CourseEditor
{
    private readonly ChainLayout _layout = new();
    private readonly Stack<EditCommand> _undo = new();
    private readonly Stack<EditCommand> _redo = new();
    private IReadOnlyList<CourseProblem>? _problems;
    private string? _hash;

    public CourseEditor(EditorCourse course)
    {
        Course = course;
        Laid = _layout.Lay(course);
    }

    public EditorCourse Course { get; }

    /// <summary>The course as last laid; <see cref="LaidCourse.Relaid"/> names the pieces the last change laid again.</summary>
    public LaidCourse Laid { get; private set; }

    /// <summary>After every done, undone or redone action, once the chain is laid again.</summary>
    public event Action<CourseEditor>? Changed;

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>What Undo and Redo would undo and redo, for the editor's hints.</summary>
    public string? UndoTitle => _undo.TryPeek(out var c) ? c.Title : null;

    public string? RedoTitle => _redo.TryPeek(out var c) ? c.Title : null;

    /// <summary>Does <paramref name="command"/>; false when it cannot be done or would take the course
    /// over <see cref="EditorCourse.MaxPieces"/> pieces or <see cref="EditorCourse.MaxRoad"/> m of road.</summary>
    public bool Do(EditCommand command)
    {
        if (!command.Apply(Course)) return false;
        if (!WithinLimits())
        {
            command.Revert(Course);
            return false;
        }
        _undo.Push(command);
        _redo.Clear();
        Relay();
        return true;
    }

    public bool Undo()
    {
        if (!_undo.TryPop(out var command)) return false;
        command.Revert(Course);
        _redo.Push(command);
        Relay();
        return true;
    }

    public bool Redo()
    {
        if (!_redo.TryPop(out var command)) return false;
        command.Apply(Course);
        _undo.Push(command);
        Relay();
        return true;
    }

    /// <summary>The rules of the course checker the course breaks now, each at its piece.</summary>
    public IReadOnlyList<CourseProblem> Problems => _problems ??= CourseProblems.Find(Laid);

    /// <summary>The checker's findings on the course as laid now, worked out on a worker thread: on a
    /// long course the checker takes longer than a frame. The answer is for the course as it was when
    /// asked; <see cref="Problems"/> takes it when the course has not changed since.</summary>
    public Task<IReadOnlyList<CourseProblem>> FindProblemsAsync()
    {
        var laid = Laid;
        if (_problems is { } known) return Task.FromResult(known);
        return Task.Run(() =>
        {
            var found = CourseProblems.Find(laid);
            if (ReferenceEquals(Laid, laid)) _problems ??= found;
            return found;
        });
    }

    /// <summary>The content hash of the course as laid now (<see cref="CourseHash"/>).</summary>
    public string Hash => _hash ??= CourseHash.Of(Laid.Course);

    /// <summary>VERIFY proved the course as it is now: it takes <paramref name="authorTime"/> and is playable.</summary>
    public void MarkVerified(float authorTime)
    {
        Course.AuthorTime = authorTime;
        Laid = Laid with { Course = Laid.Course with { AuthorTime = authorTime }, Relaid = [], Removed = [] };
        Changed?.Invoke(this);
    }

    /// <summary>Metres of road the chain would lay, counted piece by piece before laying.</summary>
    public static float RoadLength(EditorCourse course) => course.Pieces.Sum(p => p.RoadLength);

    private bool WithinLimits() => Course.Pieces.Count <= EditorCourse.MaxPieces && RoadLength(Course) <= EditorCourse.MaxRoad + 0.5f;

    private void Relay()
    {
        Laid = _layout.Lay(Course);
        _problems = null;
        _hash = null;
        Changed?.Invoke(this);
    }
}
