using System.Globalization;

namespace Skyway.Game.records;

/// <summary>How race times read: "1:05.32"; the running clock in tenths, "1:05.3", from a table
/// made once, so the HUD builds no string while racing.</summary>
public static class RaceTimes
{
    /// <summary>Tenths the running clock's table covers: ten minutes.</summary>
    public const int ClockTenths = 6000;

    private static readonly Lazy<string[]> Clock = new(() =>
    {
        var texts = new string[ClockTenths];
        for (int t = 0; t < ClockTenths; t++)
            texts[t] = string.Create(CultureInfo.InvariantCulture, $"{t / 600}:{t / 10 % 60:00}.{t % 10}");
        return texts;
    });

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string Format(double seconds)
    {
        long hundredths = (long)Math.Round(Math.Max(0, seconds) * 100);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }

    /// <summary>A split against the best run's: "-0.42" ahead, "+1.05" behind.</summary>
    public static string Difference(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(seconds <= 0 ? "-" : "+")}{Math.Abs(seconds):0.00}");

    /// <summary>The running clock's text for <paramref name="seconds"/> (it stops at 9:59.9); no allocation after the first call.</summary>
    public static string Running(double seconds) =>
        Clock.Value[Math.Clamp((int)(seconds * 10 + 1e-6), 0, ClockTenths - 1)];
}
