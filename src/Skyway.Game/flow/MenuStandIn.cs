using Skyway.Engine.Core;

namespace Skyway.Game.flow;

/// <summary>
/// Stands in for "MAIN MENU" in a launched race while the game has no menu scene: reaching it ends
/// the run.
/// </summary>
public sealed class MenuStandIn : Behaviour
{
    public static void Build(Scene scene) => scene.CreateObject("Menu Stand-in").AddComponent<MenuStandIn>();

    protected override void Awake() => Host.Services.RequestQuit();
}
