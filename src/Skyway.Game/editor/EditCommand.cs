namespace Skyway.Game.editor;

/// <summary>
/// One editing action on a course, done and undone by <see cref="CourseEditor"/>. <see cref="Apply"/>
/// returns false and changes nothing when the action cannot be done (an index out of the chain, a
/// piece that takes no hazard); <see cref="Revert"/> puts back exactly what <see cref="Apply"/> changed.
/// A command that changes the course's shape makes it a draft again, and its undo gives back the
/// author time the shape had.
/// </summary>
public abstract class EditCommand
{
    private float _authorTime;

    /// <summary>What the action did, for the editor's undo list ("add bend").</summary>
    public abstract string Title { get; }

    /// <summary>False for an action that changes no part of the road (a new name).</summary>
    protected virtual bool ChangesShape => true;

    /// <summary>The first chain piece the action changed, for the view to look from.</summary>
    public int FirstPiece { get; protected set; }

    internal bool Apply(EditorCourse course)
    {
        if (!Do(course)) return false;
        _authorTime = course.AuthorTime;
        if (ChangesShape) course.AuthorTime = 0f;
        return true;
    }

    internal void Revert(EditorCourse course)
    {
        Undo(course);
        course.AuthorTime = _authorTime;
    }

    protected abstract bool Do(EditorCourse course);

    protected abstract void Undo(EditorCourse course);

    protected static bool InChain(EditorCourse course, int index) => index >= 0 && index < course.pieces.Count;
}
