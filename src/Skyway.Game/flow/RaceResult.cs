using System.Globalization;
using Skyway.Game.records;

namespace Skyway.Game.flow;

/// <summary>How a launched race ended: the outcome, the run's game time, the coin balance, the
/// course's best time and medal held after it, and this run's race-clock time when it finished.</summary>
public sealed record RaceResult(RaceOutcome Outcome, double Seconds, int Coins, double? Best = null, Medal Medal = Medal.None, double? RaceTime = null)
{
    /// <summary>The program's closing line:
    /// <c>result: won|lost|running time=SECONDS coins=N best=SECONDS|none medal=author|gold|silver|bronze|none</c>.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"result: {Outcome.ToString().ToLowerInvariant()} time={Seconds:0.00} coins={Coins} best={(Best is { } best ? best.ToString("0.00", CultureInfo.InvariantCulture) : "none")} medal={Medals.Name(Medal)}");

    /// <summary>The program's exit code: 0 won, 1 lost, 3 still running at the limit.</summary>
    public int ExitCode => Outcome switch { RaceOutcome.Won => 0, RaceOutcome.Lost => 1, _ => 3 };
}
