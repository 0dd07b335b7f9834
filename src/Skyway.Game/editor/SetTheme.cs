using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>Gives the course another of the five themes (its scenery, sky and materials).</summary>
public sealed class SetTheme(string theme) : EditCommand
{
    private string _old = "";

    public override string Title => $"theme {theme}";

    protected override bool Do(EditorCourse course)
    {
        if (!CourseThemes.ByMode.Contains(theme) || theme == course.Theme) return false;
        _old = course.Theme;
        course.Theme = theme;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.Theme = _old;
}
