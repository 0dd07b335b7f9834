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

    /// <summary>Minutes, seconds and hundredths; hours first from an hour on ("1:02:05.32").</summary>
    public static string Format(double seconds)
    {
        long hundredths = (long)Math.Round(Math.Max(0, seconds) * 100);
        return hundredths < 360_000
            ? string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{hundredths / 360_000}:{hundredths / 6000 % 60:00}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }

    /// <summary>A split against the best run's: "-0.42" ahead, "+1.05" behind.</summary>
    public static string Difference(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(seconds <= 0 ? "-" : "+")}{Math.Abs(seconds):0.00}");

    /// <summary>The running clock's text for <paramref name="seconds"/>; no allocation after the first call
    /// in the first ten minutes, and past them one page of a minute's texts as each minute begins.</summary>
    public static string Running(double seconds)
    {
        long tenths = Math.Max(0L, (long)(seconds * 10 + 1e-6));
        if (tenths < ClockTenths) return Clock.Value[tenths];
        // Past ten minutes the clock goes on, with hours from the first hour on.
        long minute = Math.Min(tenths / 600, MaxMinutes - 1);
        var page = _later;
        if (page is null || page.Minute != minute) _later = page = new LaterPage(minute);
        return page.Texts[minute == MaxMinutes - 1 && tenths >= MaxMinutes * 600 ? 599 : tenths % 600];
    }

    /// <summary>The running clock stands at 99:59:59.9.</summary>
    private const long MaxMinutes = 100 * 60;

    private static LaterPage? _later;

    private sealed class LaterPage
    {
        public readonly long Minute;
        public readonly string[] Texts = new string[600];

        public LaterPage(long minute)
        {
            Minute = minute;
            for (int i = 0; i < Texts.Length; i++)
            {
                long t = minute * 600 + i;
                Texts[i] = t < 36_000
                    ? string.Create(CultureInfo.InvariantCulture, $"{t / 600}:{t / 10 % 60:00}.{t % 10}")
                    : string.Create(CultureInfo.InvariantCulture, $"{t / 36_000}:{t / 600 % 60:00}:{t / 10 % 60:00}.{t % 10}");
            }
        }
    }
}
