/*
 * Hands the race its level templates and the start markers inside them, both taken from the
 * scene's LevelLibrary. Templates are grouped as five career modes, multiplayer and a single free
 * drive. Each marker array has the same order and length as its template array, so one level index
 * serves both.
 */
using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.track.course;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The level templates (10 per career mode, 10 multiplayer, one free drive) and their start markers,
// which the courses carry (a template sits at the origin, so its markers are where the copy's are).
public sealed partial class FinalSceneBuilder
{
    private static void BuildLevels(Scene scene, GamePlayManager race)
    {
        var library = LevelLibrary.In(scene);
        // Gives the race the library's own way of preparing a level, alongside the templates it
        // applies to.
        race.prepareLevel = library.Ready;
        // Career templates are indexed by mode number, 1 to 5, so entry 0 is not read here.
        var c = library.career;
        (race.mode1levels, race.mode2levels, race.mode3levels, race.mode4levels, race.mode5levels) = (c[1], c[2], c[3], c[4], c[5]);
        (race._positionInEachLevelMode1, race._positionInEachLevelMode2, race._positionInEachLevelMode3, race._positionInEachLevelMode4, race._positionInEachLevelMode5) =
            (Markers(c[1], CourseBuilder.CarStart), Markers(c[2], CourseBuilder.CarStart), Markers(c[3], CourseBuilder.CarStart),
                Markers(c[4], CourseBuilder.CarStart), Markers(c[5], CourseBuilder.CarStart));
        (race._cameraPositionMode1, race._cameraPositionMode2, race._cameraPositionMode3, race._cameraPositionMode4, race._cameraPositionMode5) =
            (Markers(c[1], CourseBuilder.CameraStart), Markers(c[2], CourseBuilder.CameraStart), Markers(c[3], CourseBuilder.CameraStart),
                Markers(c[4], CourseBuilder.CameraStart), Markers(c[5], CourseBuilder.CameraStart));

        race.Multilevels = library.multi;
        race._positionInEachLevelMulti = Markers(library.multi, CourseBuilder.CarStart);
        race._cameraPositionMulti = Markers(library.multi, CourseBuilder.CameraStart);
        // Only multiplayer has an opponent's start, so no other group looks this marker up.
        race._positionInEachLevelaicarsMulti = Markers(library.multi, CourseBuilder.OpponentStart);

        race.freemodelvl = library.free;
        // Free drive has one template, so its markers are single objects and not arrays.
        race._positionInfreemode = library.free.FindChild(CourseBuilder.CarStart)!;
        race._cameraPositionModefree = library.free.FindChild(CourseBuilder.CameraStart)!;
    }

    /// <summary>
    /// A template lacking the marker yields a null entry and no error here; the failure would come
    /// when that level's start is used.
    /// </summary>
    private static SceneObject[] Markers(SceneObject[] templates, string path) => Array.ConvertAll(templates, t => t.FindChild(path)!);
}
