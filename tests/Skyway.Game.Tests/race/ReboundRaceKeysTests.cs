using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Game.race;
using Skyway.Game.state;

namespace Skyway.Game.Tests.race;

/// <summary>The race's keys as the player rebinds them in the settings.</summary>
public sealed class ReboundRaceKeysTests
{
    /// <summary>
    /// The second step lets the game see the key released, so a following tap counts as a new
    /// press.
    /// </summary>
    private static void Tap(RaceFixture game, Key key)
    {
        game.Host.HoldKey(key);
        game.Host.Step();
        game.Host.ReleaseKey(key);
        game.Host.Step();
    }

    /// <summary>
    /// Each action has two key slots, and the number picks the one replaced. Pause gets O in slot 1
    /// and keeps Esc in slot 0. The caller disposes the returned fixture.
    /// </summary>
    private static RaceFixture Rebound(string race)
    {
        var game = new RaceFixture();
        var settings = PlayerSettings.Of(game.Host);
        Assert.True(settings.TryBind(Bindings.Pause, 1, Key.O, out _));
        Assert.True(settings.TryBind(Bindings.Respawn, 0, Key.K, out _));
        Assert.True(settings.TryBind(Bindings.Restart, 0, Key.End, out _));
        return game.Launch(race);
    }

    [Fact]
    public void A_rebound_pause_key_pauses_and_the_old_one_no_longer_does()
    {
        using var game = Rebound("career:1:3");
        Tap(game, Key.P);
        Assert.False(game.Race.levelPausePanel.ActiveSelf);
        Tap(game, Key.O);
        Assert.True(game.Race.levelPausePanel.ActiveSelf);
        var keys = game.Race.pauseKeys!.Text;
        Assert.Equal("Esc or O: resume   End: restart   K or Backspace: respawn", keys);
        Tap(game, Key.Escape);
        Assert.False(game.Race.levelPausePanel.ActiveSelf);
    }

    [Fact]
    public void Rebound_respawn_and_restart_keys_press_their_buttons()
    {
        using var game = Rebound("career:2:2");
        game.EnterWithCar("Savepoint");
        var marker = GamePlayManager.checkpointTransform!.Transform.Position;
        RaceFixture.PutAt(game.Car, marker + new Vector3(0f, 4f, -20f));
        Tap(game, Key.R);
        // The car was put about 20 m from the marker. Still being over 5 m away shows that R no
        // longer respawns it.
        Assert.True(Vector3.Distance(game.Car.Transform.Position, marker) > 5f);
        Tap(game, Key.K);
        Assert.True(Vector3.Distance(game.Car.Transform.Position, marker) < 0.5f);

        var first = game.Race;
        Tap(game, Key.Delete);
        Assert.Same(first, game.Race);
        Tap(game, Key.End);
        // A restart replaces the race object, so comparing references tells whether one took
        // place.
        Assert.NotSame(first, game.Race);
    }
}
