using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Runs a launched race without a window until it is won or lost, the run leaves the
/// race, or <paramref name="maxSeconds"/> of game time have passed.</summary>
public static class HeadlessRace
{
    public static RaceResult Run(HeadlessHost host, double maxSeconds)
    {
        var race = RaceLaunch.Race(host) ?? throw new InvalidOperationException("no race is running");
        double start = host.Clock.Time, until = start + maxSeconds;
        var outcome = RaceOutcome.Running;
        while (host.Clock.Time < until && !host.Services.QuitRequested)
        {
            host.Step();
            if (RaceLaunch.Race(host) != race) break;
            outcome = Outcome(race);
            if (outcome != RaceOutcome.Running) break;
        }
        double seconds = host.Clock.Time - start;
        int coins = new Progress(host.Store).Coins;
        if (race.GetComponent<RaceRecords>() is not { Course: not null } records) return new RaceResult(outcome, seconds, coins);
        var held = records.Key is { } key ? records.Book.Get(key) : null;
        double? raced = records.RaceClock.Stopped ? records.RaceClock.Seconds : null;
        return new RaceResult(outcome, seconds, coins, held?.Best, held?.Medal ?? Medal.None, raced);
    }

    /// <summary>Won or lost once the race has been decided so (its win or fail panel is up).</summary>
    public static RaceOutcome Outcome(GamePlayManager race) => race.Phase switch
    {
        RacePhase.Won => RaceOutcome.Won,
        RacePhase.Lost => RaceOutcome.Lost,
        _ => RaceOutcome.Running,
    };
}
