using System.Globalization;

namespace Skyway.Game.flow;

/// <summary>How a launched race ended: the outcome, the race's game time and the coin balance.</summary>
public sealed record RaceResult(RaceOutcome Outcome, double Seconds, int Coins)
{
    /// <summary>The program's closing line: <c>result: won|lost|running time=SECONDS coins=N</c>.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"result: {Outcome.ToString().ToLowerInvariant()} time={Seconds:0.00} coins={Coins}");

    /// <summary>The program's exit code: 0 won, 1 lost, 3 still running at the limit.</summary>
    public int ExitCode => Outcome switch { RaceOutcome.Won => 0, RaceOutcome.Lost => 1, _ => 3 };
}
