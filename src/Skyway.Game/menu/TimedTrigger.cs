using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.menu;

/// <summary>Calls its handlers once, <see cref="delay"/> seconds of game time after its panel
/// appears (the versus panel's opponent draw).</summary>
public sealed class TimedTrigger : Behaviour
{
    public float delay = 1.5f;

    public ClickEvent OnTime { get; } = new();

    protected override void OnEnable() => Invoke(nameof(Fire), delay);

    protected override void OnDisable() => CancelInvoke(nameof(Fire));

    public void Fire() => OnTime.Invoke();
}
