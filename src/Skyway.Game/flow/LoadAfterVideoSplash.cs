using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Leaves the intro video scene for "MainMenu" 5.7 s after it starts.</summary>
public sealed class LoadAfterVideoSplash : Behaviour
{
    public const float DelaySeconds = 5.7f;

    protected override void Start() => Invoke(nameof(loadscene), DelaySeconds);

    public void loadscene() => Host.LoadScene(SceneNames.MainMenu);
}
