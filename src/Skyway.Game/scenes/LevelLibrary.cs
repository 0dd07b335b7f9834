using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.scenes;

/// <summary>
/// The race's level templates, built from the shipped courses the first time the race scene loads
/// and kept, inactive, across scene loads: every later race (Next, Restart, the next run from the
/// menu) wires the same templates instead of building 61 courses again. A race only ever copies a
/// template, so the templates stay as built.
/// </summary>
public sealed class LevelLibrary : Behaviour
{
    public const string ObjectName = "Level Library";

    /// <summary>Career templates by mode (1 … 5) and level − 1.</summary>
    public SceneObject[][] career = [];
    public SceneObject[] multi = [];
    public SceneObject free = null!;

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
                library.career[mode][level - 1] = Template(root, courses.Career(mode, level));
        }
        library.multi = new SceneObject[Career.LevelsPerMode];
        for (int level = 1; level <= Career.LevelsPerMode; level++) library.multi[level - 1] = Template(root, courses.Multi(level));
        library.free = Template(root, courses.Free);
        return library;
    }

    private static SceneObject Template(SceneObject root, Course course)
    {
        var template = CourseBuilder.Build(root.Scene, course, root);
        foreach (var savepoint in template.FindChild("Checkpoints")!.Children) savepoint.AddComponent<Checkpoint>();
        return template;
    }
}
