using Skyway.Engine.Core;
using Skyway.Game.content;
using Skyway.Game.race;
using Skyway.Game.state;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

/// <summary>
/// The race scene "FinalScene", used by every race: the race controller with ten player cars, two
/// opponent cars, the camera rig, lights, skies, weather and scenery, the level templates with their
/// start markers, the HUD and the end-of-race panels, every field wired as a scene file would.
/// </summary>
public sealed partial class FinalSceneBuilder : ISceneBuilder
{
    public const int PlayerCars = 10;
    public const int OpponentCars = 2;

    /// <summary>The object that carries the race controller.</summary>
    public const string RaceControllerName = "GamePlayManager";

    public string Name => SceneNames.FinalScene;

    private static ContentLibrary Content => ContentLibrary.Shared;

    public void Build(Scene scene)
    {
        var race = scene.CreateObject(RaceControllerName).AddComponent<GamePlayManager>();
        BuildWorld(scene, race);
        BuildCars(scene, race);
        BuildLevels(scene, race);
        BuildHud(scene, race);
        BuildPanels(scene, race);
        BuildRecords(scene, race);
    }
}
