/*
 * Swaps a clamped width into the course's RoadWidth and keeps the earlier one, so Undo relies on a
 * Do that returned true.
 */
namespace Skyway.Game.editor;

/// <summary>Makes the whole road <paramref name="width"/> metres wide (within its limits).</summary>
public sealed class SetRoadWidth(float width) : EditCommand
{
    private float _old;

    public override string Title => "road width";

    protected override bool Do(EditorCourse course)
    {
        // Math.Clamp lets NaN through, so any non-finite width becomes the default first.
        float w = Math.Clamp(float.IsFinite(width) ? width : EditorCourse.DefaultWidth, EditorCourse.MinWidth, EditorCourse.MaxWidth);
        if (w == course.RoadWidth) return false;
        _old = course.RoadWidth;
        course.RoadWidth = w;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.RoadWidth = _old;
}
