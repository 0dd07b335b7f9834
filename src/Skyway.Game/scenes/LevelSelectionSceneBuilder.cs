using Skyway.Engine.Core;
using Skyway.Game.menu;
using Skyway.Game.state;

namespace Skyway.Game.scenes;

/// <summary>"LevelSelection": a stop on the way to the menu scene, which it opens on the play-type
/// panel (the garage's next step leads here once a car is chosen).</summary>
public sealed class LevelSelectionSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.LevelSelection;

    public void Build(Scene scene) => scene.CreateObject("OpenPlayTypes").AddComponent<OpenPlayTypes>();
}
