/*
 * Checks the rival car in multiplayer races: how its finish competes with the player's, which
 * identity it shows and how fast it may drive. The rival has its own finish volume, "Finishhhh",
 * while the player uses "Finish". The finish tests drive either car into a volume in a chosen
 * order, let time pass and see which panel appears. The others only launch a race and read what
 * the start has set on the rival.
 */
using Skyway.Engine.Core;
using Skyway.Game.content;
using Skyway.Game.menu;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class OpponentTests
{
    /// <summary>
    /// The last number of the launch text picks the rival, so it must match the index into ai_cars.
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static (RaceFixture Game, SceneObject Opponent) Race(int level = 2)
    {
        var game = new RaceFixture().Launch($"multi:{level}:1");
        return (game, game.Race.ai_cars[1]);
    }

    [Fact]
    public void Opponent_first_slows_the_game_and_loses_the_race_later()
    {
        var (game, opponent) = Race();
        using var _ = game;

        game.Drive(opponent, "Finishhhh");
        Assert.Equal(0.1f, game.Clock.TimeScale);
        Assert.True(GamePlayManager.isLevelComplete);
        Assert.True(game.InLevel("Finishhhh").GetChild(0).ActiveSelf);
        Assert.True(game.Host.Log.Contains("when apponent finish triggered..."));

        // The player finishes too, but second, and this must not turn the loss into a win.
        game.EnterWithCar("Finish");
        double start = game.Clock.UnscaledTime;
        game.Host.StepUntil("the fail panel shows", () => game.Race.levelFailPanel.ActiveSelf, 2000);
        // Measured in unscaled time, because the game runs at a tenth: about 6 seconds here are
        // 0.6 seconds of game time.
        Assert.InRange(game.Clock.UnscaledTime - start, 5.9, 6.1);
        // Leaves time for a late win panel to appear, which would be wrong.
        game.Host.StepSeconds(1f);
        Assert.False(game.Race.LevelCompletePanel.ActiveSelf);
        Assert.Equal(0.1f, game.Clock.TimeScale);
        Assert.Contains("multiplayer_lvl_2_lose", game.Analytics.Events);
        Assert.Equal(GamePlayManager.RivalFinishedText, game.Race.failReason!.Text);
    }

    // The player's finish counts only once its 0.6 s of game time have run.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.7f, true)]
    public void Opponent_after_the_players_finish_wins_only_within_point_six_seconds(float after, bool playerWins)
    {
        var (game, opponent) = Race();
        using var _ = game;

        game.EnterWithCar("Finish");
        game.Host.StepSeconds(after);
        game.Drive(opponent, "Finishhhh");
        game.Host.StepSeconds(1f);

        Assert.Equal(playerWins, game.Race.LevelCompletePanel.ActiveSelf);
        Assert.Equal(!playerWins, game.Race.levelFailPanel.ActiveSelf);
        // A win in level 2 stores 2, and a loss leaves the value at 0.
        Assert.Equal(playerWins ? 2 : 0, game.Store.GetInt("LevelsCompletedMulti"));
    }

    [Fact]
    public void Opponent_ignores_the_players_finish()
    {
        var (game, opponent) = Race();
        using var _ = game;

        // With the rival's own finish switched off, any reaction could only come from the player's
        // finish.
        game.InLevel("Finishhhh").SetActive(false);
        game.Drive(opponent, "Finish");

        Assert.False(GamePlayManager.isLevelComplete);
        Assert.Equal(1f, game.Clock.TimeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Opponent_shows_the_drawn_identity(int seed)
    {
        using var game = new RaceFixture(seed).Launch("multi:1:0");
        // The draw is read after the launch and serves as the index into all three tables, so
        // picture, flag and name must belong to the same draw.
        int drawn = ProfileScript.saveMultiPlayerProfileValues;
        var opponent = game.Race.ai_cars[0].GetComponent<MultiPlayerAICarsCode>()!;

        Assert.Same(Identities.Avatars[drawn], opponent.ProfileAvatar.Sprite);
        Assert.Same(Identities.Flags[drawn], opponent.ProfileFlag.Sprite);
        Assert.Equal(Identities.OpponentNames[drawn], opponent.nameSetText.Text);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(7, 0f)]
    [InlineData(8, 250f)]
    [InlineData(9, 280f)]
    [InlineData(10, 340f)]
    public void Last_three_levels_raise_the_top_speed(int level, float raised)
    {
        using var game = new RaceFixture().Launch($"multi:{level}:1");

        // Zero in the table means that the level raises nothing. Level 7 therefore expects the
        // scene builder's speed for rival 1, while level 8 expects 250.
        float expected = raised == 0f ? Skyway.Game.scenes.FinalSceneBuilder.OpponentTopSpeeds[1] : raised;
        Assert.Equal(expected, game.Race.ai_cars[1].GetComponent<AIDriver>()!.topSpeed);
    }
}
