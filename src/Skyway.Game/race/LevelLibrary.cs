using Skyway.Engine.Core;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>
/// The race's level templates from the shipped courses, kept, inactive, across scene loads: every
/// later race (Next, Restart, the next run from the menu) wires the same templates. The first load
/// makes only each template's shell (its weather and start markers); a course is built into its
/// shell when its level is first raced (<see cref="Ready"/>). A race only ever copies a template,
/// so the templates stay as built.
/// </summary>
public sealed class LevelLibrary : Behaviour
{
    public const string ObjectName = "Level Library";

    /// <summary>Career templates by mode (1 … 5) and level − 1.</summary>
    public SceneObject[][] career = [];
    public SceneObject[] multi = [];
    public SceneObject free = null!;

    /// <summary>Shells whose course is not built yet.</summary>
    private readonly Dictionary<SceneObject, Course> _pending = [];

    /// <summary>The library that came along into <paramref name="scene"/>, or a new one built there.</summary>
    public static LevelLibrary In(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == ObjectName && root.GetComponent<LevelLibrary>() is { } kept) return kept;
        return Build(scene);
    }

    private static LevelLibrary Build(Scene scene)
    {
        var root = scene.CreateObject(ObjectName);
        root.SurvivesLoads = true;
        var library = root.AddComponent<LevelLibrary>();
        var courses = CourseCatalogue.Shipped;
        library.career = new SceneObject[Career.LastMode + 1][];
        for (int mode = Career.FirstMode; mode <= Career.LastMode; mode++)
        {
            library.career[mode] = new SceneObject[Career.LevelsPerMode];
            for (int level = 1; level <= Career.LevelsPerMode; level++)
                library.career[mode][level - 1] = library.Shell(root, courses.Career(mode, level));
        }
        library.multi = new SceneObject[Career.LevelsPerMode];
        for (int level = 1; level <= Career.LevelsPerMode; level++) library.multi[level - 1] = library.Shell(root, courses.Multi(level));
        library.free = library.Shell(root, courses.Free);
        return library;
    }

    /// <summary><paramref name="template"/>, with its course built into it if that had not happened yet.</summary>
    public SceneObject Ready(SceneObject template)
    {
        if (!_pending.Remove(template, out var course)) return template;
        CourseBuilder.Fill(template, course);
        foreach (var savepoint in template.FindChild("Checkpoints")!.Children) savepoint.AddComponent<Checkpoint>();
        return template;
    }

    private SceneObject Shell(SceneObject root, Course course)
    {
        var shell = CourseBuilder.Shell(root.Scene, course, root);
        _pending[shell] = course;
        return shell;
    }
}
