using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.scenes;

// The level templates (10 per career mode, 10 multiplayer, one free drive) built from the shipped
// courses, and their start markers.
public sealed partial class FinalSceneBuilder
{
    private static void BuildLevels(Scene scene, GamePlayManager race)
    {
        var templates = scene.CreateObject("Level Templates");
        var courses = CourseCatalogue.Shipped;
        var career = new Level[Career.LastMode + 1][];
        for (int mode = Career.FirstMode; mode <= Career.LastMode; mode++)
        {
            career[mode] = new Level[Career.LevelsPerMode];
            for (int level = 1; level <= Career.LevelsPerMode; level++)
                career[mode][level - 1] = Level.Of(templates, courses.Career(mode, level));
        }
        (race.mode1levels, race.mode2levels, race.mode3levels, race.mode4levels, race.mode5levels) =
            (Templates(career[1]), Templates(career[2]), Templates(career[3]), Templates(career[4]), Templates(career[5]));
        (race._positionInEachLevelMode1, race._positionInEachLevelMode2, race._positionInEachLevelMode3, race._positionInEachLevelMode4, race._positionInEachLevelMode5) =
            (CarStarts(career[1]), CarStarts(career[2]), CarStarts(career[3]), CarStarts(career[4]), CarStarts(career[5]));
        (race._cameraPositionMode1, race._cameraPositionMode2, race._cameraPositionMode3, race._cameraPositionMode4, race._cameraPositionMode5) =
            (CameraStarts(career[1]), CameraStarts(career[2]), CameraStarts(career[3]), CameraStarts(career[4]), CameraStarts(career[5]));

        var multi = new Level[Career.LevelsPerMode];
        for (int level = 1; level <= Career.LevelsPerMode; level++) multi[level - 1] = Level.Of(templates, courses.Multi(level));
        race.Multilevels = Templates(multi);
        race._positionInEachLevelMulti = CarStarts(multi);
        race._cameraPositionMulti = CameraStarts(multi);
        race._positionInEachLevelaicarsMulti = Array.ConvertAll(multi, l => l.Template.FindChild(CourseBuilder.OpponentStart)!);

        var park = Level.Of(templates, courses.Free);
        race.freemodelvl = park.Template;
        race._positionInfreemode = park.CarStart;
        race._cameraPositionModefree = park.CameraStart;
    }

    private static SceneObject[] Templates(Level[] levels) => Array.ConvertAll(levels, l => l.Template);

    private static SceneObject[] CarStarts(Level[] levels) => Array.ConvertAll(levels, l => l.CarStart);

    private static SceneObject[] CameraStarts(Level[] levels) => Array.ConvertAll(levels, l => l.CameraStart);

    /// <summary>A course built as a level template, with its start markers (the template sits at the
    /// origin, so its markers are where the placed copy's are).</summary>
    private sealed record Level(SceneObject Template, SceneObject CarStart, SceneObject CameraStart)
    {
        public static Level Of(SceneObject parent, Course course)
        {
            var template = CourseBuilder.Build(parent.Scene, course, parent);
            foreach (var savepoint in template.FindChild("Checkpoints")!.Children) savepoint.AddComponent<Checkpoint>();
            return new Level(template, template.FindChild(CourseBuilder.CarStart)!, template.FindChild(CourseBuilder.CameraStart)!);
        }
    }
}
