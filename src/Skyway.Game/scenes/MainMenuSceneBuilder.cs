using Skyway.Engine.Core;

namespace Skyway.Game.scenes;

/// <summary>"MAIN MENU", the menu scene: main menu, profile editor, car step, play-type, career and
/// level selection, versus panel and loading screens, over the 3D backdrop. "MainMenu" and
/// "Main Menu" load it as it is; "LevelSelection" is its own stop that opens it on the play-type panel.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    public string Name => "MAIN MENU";

    public IEnumerable<string> Aliases => ["MainMenu", "Main Menu"];

    public void Build(Scene scene) => new MenuScene(scene).Build();
}
