using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>"Intro": the intro clip over the sky behind the title, then on to "MainMenu" after 5.7 s.
/// Outside the main flow (the game starts at "Splash"); open it with <c>--scene Intro</c>.</summary>
public sealed class IntroSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Intro;

    public void Build(Scene scene)
    {
        var backdrop = MenuBackdrop.Build(scene);
        var camera = backdrop.FindChild("Main Camera")!;
        camera.AddComponent<ShowSlowMotionVideo>();
        camera.AddComponent<LoadAfterVideoSplash>();
        var canvas = Canvas(scene, "Canvas");
        Text(canvas, "Logo", "SKYWAY", Center, new Vector2(0, -40), new Vector2(1000, 140), 120, Orange, bold: true);
        Text(canvas, "Tagline", "car stunts in the sky", Center, new Vector2(0, 70), new Vector2(1000, 50), 32, White);
    }
}
