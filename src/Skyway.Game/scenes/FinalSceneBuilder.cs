using Skyway.Engine.Core;
using Skyway.Game.content;
using Skyway.Game.race;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>
/// The race scene "FinalScene", used by every race: the race controller with ten player cars, two
/// opponent cars, the camera rig, lights, skies, weather and scenery, the level templates with their
/// start markers, the HUD and the end-of-race panels, with every component field wired.
/// </summary>
public sealed partial class FinalSceneBuilder : ISceneBuilder
{
    public const int PlayerCars = 10;
    public const int OpponentCars = 2;

    public string Name => SceneNames.FinalScene;

    private static ContentLibrary Content => ContentLibrary.Shared;

    public void Build(Scene scene)
    {
        var race = scene.CreateObject(GamePlayManager.ObjectName).AddComponent<GamePlayManager>();
        BuildWorld(scene, race);
        BuildCars(scene, race);
        BuildLevels(scene, race);
        BuildHud(scene, race);
        BuildPanels(scene, race);
        BuildRecords(scene, race);
        BuildReplays(scene, race);
        BuildFeel(scene, race);
    }
}
