using System.Globalization;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>
/// The free-drive timer: 120 s of driving at full speed, while the career play type is still locked,
/// unlock it and show the race's career-unlocked popup. It never ends the race.
/// </summary>
public sealed class Game_Timer : Behaviour
{
    public const float FreeDriveSeconds = 120f;

    /// <summary>A free-drive timer has been armed in this process.</summary>
    public static bool isGameStarted { get => GameState.Current.isGameStarted; set => GameState.Current.isGameStarted = value; }

    /// <summary>The timer has run out.</summary>
    public static bool carrier_unlock { get => GameState.Current.carrier_unlock; set => GameState.Current.carrier_unlock = value; }

    /// <summary>Shows the time left.</summary>
    public Label timetxt = null!;

    private float time;

    // Every text the label can show, "0:00" to "2:00", made once: the race allocates nothing per frame.
    private static readonly string[] s_times = [.. Enumerable.Range(0, (int)FreeDriveSeconds + 1)
        .Select(s => string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}"))];

    public float Timer
    {
        get => time;
        set => time = value;
    }

    protected override void OnEnable()
    {
        if (new Selection(Store).PlayType != PlayType.FreeDrive) return;
        Log.Write("timer start");
        isGameStarted = true;
        time = FreeDriveSeconds;
        carrier_unlock = false;
    }

    protected override void Update()
    {
        if (!isGameStarted || Clock.TimeScale != 1f || new Progress(Store).IsCareerUnlockSet) return;
        if (time > 0f && !carrier_unlock)
        {
            time -= Clock.DeltaTime;
            timetxt.Text = s_times[Math.Clamp((int)MathF.Floor(time), 0, s_times.Length - 1)];
        }
        if (time <= 0f && !carrier_unlock)
        {
            carrier_unlock = true;
            new Progress(Store).UnlockCareer();
            GamePlayManager.instance!.show_unlock_popup();
        }
    }
}
