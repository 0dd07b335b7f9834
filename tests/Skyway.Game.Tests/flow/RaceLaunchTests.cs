/*
 * Covers the path from a race given as text to its reported result. RaceRequest.TryParse turns the
 * text and a car index into a request or a reason, a launch writes that request into the store and
 * the static LevelSelection fields, and HeadlessRace.Run steps the host until the race ends, is
 * left or reaches its time limit.
 */
using Skyway.Game.flow;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.flow;

public sealed class RaceLaunchTests
{
    /// <summary>
    /// The play type is 0 for free, 1 for career and 2 for multiplayer. An opponent left out stays
    /// null, as distinct from car 0.
    /// </summary>
    [Theory]
    [InlineData("free", 0, 0, 0, 0, null)]
    [InlineData("career:3:7", 9, 1, 3, 7, null)]
    [InlineData("multi:4", 1, 2, 0, 4, null)]
    [InlineData("multi:10:1", 0, 2, 0, 10, 1)]
    public void Good_races_are_read(string text, int car, int playType, int mode, int level, int? opponent)
    {
        Assert.True(RaceRequest.TryParse(text, car, out var race, out string error), error);
        Assert.Equal(new RaceRequest(playType, mode, level, opponent, car), race);
    }

    /// <summary>
    /// Covers values just outside each range, a missing part and an unknown word. "multi:+3" is
    /// refused although 3 is a valid level, because a sign isn't accepted.
    /// </summary>
    [Theory]
    [InlineData("career:6:1", 0, "career mode must be 1 to 5")]
    [InlineData("career:1:0", 0, "level must be 1 to 10")]
    [InlineData("career:1:11", 0, "level must be 1 to 10")]
    [InlineData("multi:3:2", 0, "opponent car must be 0 to 1")]
    [InlineData("free", 12, "car must be 0 to 9")]
    [InlineData("free", -1, "car must be 0 to 9")]
    [InlineData("career:1", 0, "is not a race")]
    [InlineData("multi:+3", 0, "level must be 1 to 10")]
    [InlineData("drift", 0, "is not a race")]
    public void Bad_races_are_refused_with_a_reason(string text, int car, string reason)
    {
        Assert.False(RaceRequest.TryParse(text, car, out var race, out string error));
        Assert.Null(race);
        Assert.Contains(reason, error);
        // The reason has to fit on a single line.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void A_launch_sets_the_selection_as_the_menus_would()
    {
        using var game = new RaceFixture();
        // Left over from earlier choices; the launch must set both back to 0, or more than one
        // mode would have a level selected.
        LevelSelection.mode1lvlno = 4;
        LevelSelection.multilvlno = 3;

        game.Launch("career:2:6", car: 3);

        Assert.Equal(1, game.Store.GetInt("ModeType"));
        Assert.Equal(3, game.Store.GetInt("SelectedVehicleIndex"));
        Assert.Equal((2, 0, 6, 0), (LevelSelection.modeValue, LevelSelection.mode1lvlno, LevelSelection.mode2lvlno, LevelSelection.multilvlno));
        Assert.NotNull(Skyway.Game.services.AllAdsSettings.Instance);
        Assert.Equal("FinalScene", game.Host.ActiveScene!.Name);
    }

    [Fact]
    public void A_multiplayer_launch_without_an_opponent_draws_one()
    {
        var drawn = new HashSet<int>();
        // Each seed gets a fresh fixture, and the static opponent is read before the next one
        // replaces it. Twelve seeds are enough for both cars, 0 and 1, to turn up.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new RaceFixture(seed).Launch("multi:5");
            drawn.Add(LevelSelection.multiaicar_no);
            Assert.Equal(5, LevelSelection.multilvlno);
        }
        Assert.Equal([0, 1], drawn.Order());
    }

    [Fact]
    public void A_headless_run_reports_the_outcome_and_stops_at_the_panel()
    {
        using var game = new RaceFixture().Launch("career:1:2");
        // Hands over the win after 3 seconds without driving, so the run should end close to 3 and
        // far from its limit of 60.
        game.Race.Invoke(nameof(game.Race.LevelComplete), 3f);

        var result = HeadlessRace.Run(game.Host, maxSeconds: 60);

        Assert.Equal(RaceOutcome.Won, result.Outcome);
        Assert.Equal(0, result.ExitCode);
        Assert.InRange(result.Seconds, 2.9, 3.1);
        Assert.Equal(game.Store.GetInt("TotalEarning"), result.Coins);
        // A win handed over without the car touching the finish has no race time to keep.
        Assert.Matches(@"^result: won time=\d+\.\d\d coins=4\d\d best=none medal=none$", result.ToString());
    }

    [Fact]
    public void A_headless_run_ends_at_its_limit_or_when_the_race_is_left()
    {
        using var game = new RaceFixture().Launch("free");
        var running = HeadlessRace.Run(game.Host, maxSeconds: 2);
        // Reaching the limit isn't a loss: the outcome stays Running, with exit code 3 where a win
        // gives 0.
        Assert.Equal((RaceOutcome.Running, 3), (running.Outcome, running.ExitCode));
        Assert.InRange(running.Seconds, 1.9, 2.1);

        // Leaving for the menu after a second ends the run early, again without a win or a loss.
        game.Race.Invoke(nameof(game.Race.mainMenu), 1f);
        var left = HeadlessRace.Run(game.Host, maxSeconds: 60);
        Assert.Equal(RaceOutcome.Running, left.Outcome);
        Assert.InRange(left.Seconds, 0.9, 1.2);
        Assert.Equal("MAIN MENU", game.Host.ActiveScene!.Name);
    }
}
