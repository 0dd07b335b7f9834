using Skyway.Game.records;
using Skyway.Game.track;

namespace Skyway.Game.replay;

/// <summary>
/// The three clocks the moving pieces turn by, at every step of a recording, counted from its first
/// step in whole units: frames of a 60 Hz screen in sixteenths, and game time (as frames count
/// it, and as physics steps count it) in 64ths of a step. Kept whole so a long race never drifts.
/// </summary>
public sealed class ReplayClocks(int steps)
{
    public const double FrameUnit = 1.0 / 16.0;
    public const double TimeUnit = RaceClock.StepSeconds / 64.0;

    public const int Count = 3;

    private readonly long[] _units = new long[Count * steps];

    public int Steps => _units.Length / Count;

    public long Units(int step, int clock) => _units[step * Count + clock];

    public void SetUnits(int step, int clock, long units) => _units[step * Count + clock] = units;

    /// <summary>The value of <paramref name="clock"/> at <paramref name="step"/>: frames or seconds.</summary>
    public double Value(int step, PhaseClock clock) => Units(step, (int)clock) * UnitOf(clock);

    public static double UnitOf(PhaseClock clock) => clock == PhaseClock.Frames ? FrameUnit : TimeUnit;

    /// <summary><paramref name="value"/> (frames or seconds) in whole units of <paramref name="clock"/>.</summary>
    public static long ToUnits(double value, PhaseClock clock) => (long)Math.Round(value / UnitOf(clock));
}
