using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.state;

namespace Skyway.Game.scenes;

// The level templates (10 per career mode, 10 multiplayer, one free drive) and their start markers.
public sealed partial class FinalSceneBuilder
{
    /// <summary>Lanes of a multiplayer course: the player on the left, the opponent on the right.</summary>
    public const float PlayerLaneX = -3.5f, OpponentLaneX = 3.5f;

    private static void BuildLevels(Scene scene, GamePlayManager race)
    {
        var templates = scene.CreateObject("Level Templates");
        var markers = scene.CreateObject("Start Markers");
        var look = new CourseLook();
        var career = new SceneObject[Career.LastMode + 1][];
        var carStarts = new SceneObject[Career.LastMode + 1][];
        var cameraStarts = new SceneObject[Career.LastMode + 1][];
        for (int mode = Career.FirstMode; mode <= Career.LastMode; mode++)
        {
            career[mode] = new SceneObject[Career.LevelsPerMode];
            carStarts[mode] = new SceneObject[Career.LevelsPerMode];
            cameraStarts[mode] = new SceneObject[Career.LevelsPerMode];
            for (int level = 1; level <= Career.LevelsPerMode; level++)
            {
                var spec = CoursePlan.Career(mode, level);
                career[mode][level - 1] = Course(templates, $"Mode {mode} Level {level}", spec, look);
                carStarts[mode][level - 1] = Marker(markers, $"Mode {mode} Level {level} Car", spec.Start(0f));
                cameraStarts[mode][level - 1] = CameraMarker(markers, $"Mode {mode} Level {level} Camera", spec.Start(0f));
            }
        }
        (race.mode1levels, race.mode2levels, race.mode3levels, race.mode4levels, race.mode5levels) = (career[1], career[2], career[3], career[4], career[5]);
        (race._positionInEachLevelMode1, race._positionInEachLevelMode2, race._positionInEachLevelMode3, race._positionInEachLevelMode4, race._positionInEachLevelMode5) =
            (carStarts[1], carStarts[2], carStarts[3], carStarts[4], carStarts[5]);
        (race._cameraPositionMode1, race._cameraPositionMode2, race._cameraPositionMode3, race._cameraPositionMode4, race._cameraPositionMode5) =
            (cameraStarts[1], cameraStarts[2], cameraStarts[3], cameraStarts[4], cameraStarts[5]);

        race.Multilevels = new SceneObject[Career.LevelsPerMode];
        race._positionInEachLevelMulti = new SceneObject[Career.LevelsPerMode];
        race._positionInEachLevelaicarsMulti = new SceneObject[Career.LevelsPerMode];
        race._cameraPositionMulti = new SceneObject[Career.LevelsPerMode];
        for (int level = 1; level <= Career.LevelsPerMode; level++)
        {
            var spec = CoursePlan.Multiplayer(level);
            race.Multilevels[level - 1] = Course(templates, $"Multiplayer Level {level}", spec, look);
            race._positionInEachLevelMulti[level - 1] = Marker(markers, $"Multiplayer Level {level} Car", spec.Start(PlayerLaneX));
            race._positionInEachLevelaicarsMulti[level - 1] = Marker(markers, $"Multiplayer Level {level} Opponent", spec.Start(OpponentLaneX));
            race._cameraPositionMulti[level - 1] = CameraMarker(markers, $"Multiplayer Level {level} Camera", spec.Start(PlayerLaneX));
        }

        var park = CoursePlan.FreeDrive();
        race.freemodelvl = Course(templates, "Free Drive Park", park, look);
        race._positionInfreemode = Marker(markers, "Free Drive Car", park.Start(0f));
        race._cameraPositionModefree = CameraMarker(markers, "Free Drive Camera", park.Start(0f));
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 position)
    {
        var marker = parent.CreateChild(name);
        marker.Transform.Position = position;
        return marker;
    }

    private static SceneObject CameraMarker(SceneObject parent, string name, Vector3 carStart)
    {
        var marker = Marker(parent, name, carStart + new Vector3(0f, 2.6f, 7f));
        marker.Transform.EulerAngles = new Vector3(-12f, 0f, 0f);
        return marker;
    }
}
