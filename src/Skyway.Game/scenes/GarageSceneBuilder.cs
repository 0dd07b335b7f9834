using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.garage;
using Skyway.Game.state;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>The garage as a scene of its own: play goes on to the level selection, back to the main menu.</summary>
public sealed class GarageSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Garage;

    public void Build(Scene scene)
    {
        var settings = RenderSettings.Of(scene);
        settings.Skybox = SkyboxKind.Night;
        settings.AmbientColor = new Color(0.34f, 0.36f, 0.45f);

        var canvas = Canvas(scene, "Canvas");
        var panel = Panel(canvas, "GaragePanel");

        var garage = GaragePanel.Build(panel);
        garage.Play.OnClick.AddListener(garage.Selection.showNextScene);
        garage.Back.OnClick.AddListener(garage.Selection.Back);
        panel.AddComponent<BackKey>().pressed = garage.Selection.backPressed;
    }
}
