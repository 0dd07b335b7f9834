using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>The "LevelSelection" stop: goes on to the menu scene, opened on the play-type panel.</summary>
public sealed class OpenPlayTypes : Behaviour
{
    protected override void Start()
    {
        MainMenu.openPlayTypes = true;
        Host.LoadScene(SceneNames.MainMenuScene);
    }
}
