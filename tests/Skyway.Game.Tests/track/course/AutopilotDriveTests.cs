using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

/// <summary>
/// Every course driven headless by the vehicle package's autopilot, as the race places it: the
/// car must reach "Finish" without touching "Crash". In multiplayer the opponent drives its own
/// line with the level's top speed and must reach its "Finishhhh". The career's courses are
/// <see cref="CareerDriveTests"/>.
/// </summary>
public class AutopilotDriveTests
{
    /// <summary>The garage's slowest and fastest cars, as top speeds in km/h.</summary>
    public const float FreeCar = 160f, BestCar = 250f;

    [Fact]
    public void The_autopilot_wins_the_park()
    {
        var run = CourseDrive.Run(CourseCatalogue.Shipped.Free, carTopSpeed: FreeCar);
        Assert.True(run.Won, $"{CourseCatalogue.FreeName}: {run.Ending}\n    {run.Trace}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void In_multiplayer_the_best_car_on_autopilot_beats_an_opponent_that_finishes_too(int level)
    {
        var run = Race(level, BestCar);
        Assert.True(run.Won, $"multi-{level:00}: {run.Ending}\n    {run.Trace}");
        Assert.True(run.OpponentFinished is { } t && t > run.Seconds, $"multi-{level:00}: the opponent finished at {run.OpponentFinished}, the player at {run.Seconds}");
    }

    /// <summary>On the last three levels the free car and the opponent finish close together.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void With_the_free_car_the_hardest_levels_are_a_close_race(int level)
    {
        var run = Race(level, FreeCar);
        Assert.True(run.Won, $"multi-{level:00}: {run.Ending}\n    {run.Trace}");
        Assert.NotNull(run.OpponentFinished);
        Assert.True(Math.Abs(run.OpponentFinished!.Value - run.Seconds) < 0.1 * run.Seconds,
            $"multi-{level:00}: player {run.Seconds:0.0} s, opponent {run.OpponentFinished:0.0} s is a walkover");
    }

    private static CourseDrive.Result Race(int level, float car)
    {
        float opponent = level switch { 8 => 250f, 9 => 280f, 10 => 340f, _ => 180f };
        return CourseDrive.Run(CourseCatalogue.Shipped.Multi(level), carTopSpeed: car, opponentTopSpeed: opponent, multiLevel: level);
    }
}
