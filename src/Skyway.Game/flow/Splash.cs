using System.Collections;
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>A title card that moves on to "MainMenu" after 4 s of game time.</summary>
public sealed class Splash : Behaviour
{
    public const float WaitSeconds = 4f;

    protected override void Start() => StartSequence(ShowThenLoad());

    private IEnumerator ShowThenLoad()
    {
        yield return new WaitSeconds(WaitSeconds);
        Host.LoadScene(SceneNames.MainMenu);
    }
}
