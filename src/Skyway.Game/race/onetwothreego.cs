// The game's own name for the countdown, kept as written.
#pragma warning disable CS8981
using Skyway.Engine.Core;

namespace Skyway.Game.race;

/// <summary>The start countdown of a multiplayer race: four images, 2 s each, then the race is released.</summary>
public sealed class onetwothreego : Behaviour
{
    /// <summary>The four countdown images, in the order shown.</summary>
    public SceneObject[] onetogo = [];

    protected override void OnEnable()
    {
        onetogo[0].SetActive(true);
        Beep(0);
        Invoke(nameof(two), 2f);
    }

    public void two() => ShowNext(0, nameof(three));

    public void three() => ShowNext(1, nameof(go));

    public void go() => ShowNext(2, nameof(show_gui));

    public void show_gui() => GamePlayManager.instance!.after_onetogo();

    private void ShowNext(int shown, string step)
    {
        onetogo[shown].SetActive(false);
        onetogo[shown + 1].SetActive(true);
        Beep(shown + 1);
        Invoke(step, 2f);
    }

    // A beep under each number, the higher tone under "GO".
    private static void Beep(int step) => GamePlayManager.instance?.GetComponent<RaceSounds>()?.Countdown(step);
}
