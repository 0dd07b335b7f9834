using System.Globalization;
using Skyway.Game.records;

namespace Skyway.Game.duo;

/// <summary>
/// How a two-player race ended, as the command line reports it:
/// <c>result: p1|p2|none|running time1=T time2=T</c>, each T the player's race time in seconds,
/// <c>out</c> for a player who fell out, or <c>running</c> for one still on the course when the run
/// stopped. The winner is the first over the line; <c>none</c> when both fell out; <c>running</c>
/// when nobody had finished yet.
/// </summary>
public sealed record DuoResult(int Winner, string Time1, string Time2, bool Over)
{
    /// <summary>The result of <paramref name="race"/> as it stands.</summary>
    public static DuoResult Of(DuoRace race) =>
        new(race.Winner is { } w ? w.index + 1 : 0, Seconds(race.racers[0]), Seconds(race.racers[1]), race.Phase == DuoPhase.Over);

    /// <summary>The closing line.</summary>
    public override string ToString() =>
        $"result: {(Winner > 0 ? "p" + Winner : Over ? "none" : "running")} time1={Time1} time2={Time2}";

    /// <summary>0 when a player won, 1 when both fell out, 3 when nobody had finished at the limit.</summary>
    public int ExitCode => Winner > 0 ? 0 : Over ? 1 : 3;

    /// <summary>A player's time for the command line.</summary>
    public static string Seconds(DuoRacer racer) => racer.Standing switch
    {
        DuoStanding.Finished => racer.RaceClock.Seconds.ToString("0.00", CultureInfo.InvariantCulture),
        DuoStanding.Out => "out",
        _ => "running",
    };

    /// <summary>A player's time for the screen: "0:42.31", "OUT", or "—" while still racing.</summary>
    public static string TimeText(DuoRacer racer) => racer.Standing switch
    {
        DuoStanding.Finished => RaceTimes.Format(racer.RaceClock.Seconds),
        DuoStanding.Out or DuoStanding.Falling => "OUT",
        _ => "—",
    };
}
