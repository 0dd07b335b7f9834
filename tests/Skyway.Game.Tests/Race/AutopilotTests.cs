/*
 * Drives each listed race on autopilot in a headless run of at most 120 seconds and needs a win,
 * in a collection that never runs in parallel with other tests.
 */
using Skyway.Game.flow;

namespace Skyway.Game.Tests.Race;

[Collection(ProcessWideCollection.Name)]
public sealed class AutopilotTests
{
    [Theory]
    [InlineData("career:1:1")]
    [InlineData("career:3:10")]
    [InlineData("free")]
    public void Autopilot_drives_the_course_to_a_win(string race)
    {
        using var game = new RaceFixture().Launch(race, autopilot: true);

        var result = HeadlessRace.Run(game.Host, maxSeconds: 120);

        Assert.True(result.Outcome == RaceOutcome.Won, $"{race}: {result}, car at {game.Car.Transform.Position}, log: {string.Join(" | ", game.Host.Log.Recent.TakeLast(5))}");
    }
}
