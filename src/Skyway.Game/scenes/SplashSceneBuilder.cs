using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.services;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>"Splash", the first scene: the title card over the sky, the loading screen that leads
/// to the menu scene, and the service object that lives for the whole process.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Splash;

    public void Build(Scene scene)
    {
        AllAdsSettings.CreateIn(scene);
        MenuBackdrop.Build(scene, stage: false);
        var canvas = Canvas(scene, "Canvas");
        var card = Panel(canvas, "TitleCard");
        Text(card, "Logo", "SKYWAY", Top, new Vector2(0, 180), new Vector2(1000, 140), 120, Orange, bold: true);
        Text(card, "Tagline", "car stunts in the sky", Top, new Vector2(0, 310), new Vector2(1000, 50), 32, White);
        var loading = LoadingScreenUi.Build(canvas, "Loading", "", "Warming up the engines...", active: true, y: 190f);
        loading.GetComponent<Skyway.Engine.UI.Image>()!.Color = Clear;
    }
}
