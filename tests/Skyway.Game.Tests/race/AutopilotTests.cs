using Skyway.Game.flow;

namespace Skyway.Game.Tests.race;

public sealed class AutopilotTests
{
    [Theory]
    [InlineData("career:1:1")]
    [InlineData("career:3:10")]
    [InlineData("free")]
    public void Autopilot_drives_the_course_to_a_win(string race)
    {
        using var game = new RaceFixture().Launch(race, autopilot: true);

        // The park is a drive of about two minutes; a career course far less.
        var result = HeadlessRace.Run(game.Host, maxSeconds: 240);

        Assert.True(result.Outcome == RaceOutcome.Won, $"{race}: {result}, car at {game.Car.Transform.Position}, log: {string.Join(" | ", game.Host.Log.Recent.TakeLast(5))}");
    }

    // The autopilot outruns the opponents' own speed, but not the raised speed of the last levels.
    [Theory]
    [InlineData("multi:3:0", RaceOutcome.Won)]
    [InlineData("multi:9:1", RaceOutcome.Lost)]
    public void Multiplayer_is_won_by_whoever_finishes_first(string race, RaceOutcome expected)
    {
        using var game = new RaceFixture().Launch(race, autopilot: true);

        var result = HeadlessRace.Run(game.Host, maxSeconds: 120);

        Assert.Equal(expected, result.Outcome);
        Assert.True(game.Host.Log.Contains(expected == RaceOutcome.Won ? "when finish triggered..." : "when apponent finish triggered..."));
    }
}
