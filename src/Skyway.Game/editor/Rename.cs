namespace Skyway.Game.editor;

/// <summary>Gives the course a new name (trimmed, at most <see cref="MaxName"/> characters); its records stay with it.</summary>
public sealed class Rename(string name) : EditCommand
{
    public const int MaxName = 40;

    private string _old = "";

    public override string Title => "rename";

    protected override bool ChangesShape => false;

    /// <summary>The name as it is kept: printable characters only, trimmed, not empty, not too long.</summary>
    public static string Tidy(string name)
    {
        var kept = new string([.. (name ?? "").Where(c => !char.IsControl(c))]).Trim();
        if (kept.Length > MaxName) kept = kept[..MaxName].TrimEnd();
        return kept.Length == 0 ? "My course" : kept;
    }

    protected override bool Do(EditorCourse course)
    {
        string tidy = Tidy(name);
        if (tidy == course.Name) return false;
        _old = course.Name;
        course.Name = tidy;
        return true;
    }

    protected override void Undo(EditorCourse course) => course.Name = _old;
}
