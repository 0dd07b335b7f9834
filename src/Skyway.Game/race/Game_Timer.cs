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
    [ProcessWide] public static bool isGameStarted;

    /// <summary>The timer has run out.</summary>
    [ProcessWide] public static bool carrier_unlock;

    /// <summary>Shows the time left.</summary>
    public Label timetxt = null!;

    private float time;

    // What the label shows, so it is rebuilt once a second and not every frame.
    private int _shownMinutes = -1, _shownSeconds = -1;

    public float Timer
    {
        get => time;
        set => time = value;
    }

    protected override void OnEnable()
    {
        if (Store.GetInt(PrefKeys.ModeType) != PlayType.FreeDrive) return;
        Log.Write("timer start");
        isGameStarted = true;
        time = FreeDriveSeconds;
        carrier_unlock = false;
    }

    protected override void Update()
    {
        if (!isGameStarted || Clock.TimeScale != 1f || Store.GetInt(PrefKeys.CareerUnlock) != 0) return;
        if (time > 0f && !carrier_unlock)
        {
            time -= Clock.DeltaTime;
            int minutes = (int)MathF.Floor(time / 60f);
            int seconds = (int)MathF.Floor(time - 60f * MathF.Floor(time / 60f));
            ShowTime(minutes, seconds);
        }
        if (time <= 0f && !carrier_unlock)
        {
            carrier_unlock = true;
            new Progress(Store).UnlockCareer();
            GamePlayManager.instance!.show_unlock_popup();
        }
    }

    private void ShowTime(int minutes, int seconds)
    {
        if (minutes == _shownMinutes && seconds == _shownSeconds) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timetxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
    }
}
