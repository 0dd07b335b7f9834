/*
 * Presses keys in running races and checks that they do what the on-screen buttons do: pause and
 * resume, respawn, restart and Next. Tap turns a key into one complete press, after which the
 * tests read panels, time scale, audio volume, car position or the race object itself. Several
 * tests also press a key in a state where its button is covered, waiting or absent, and expect
 * nothing to change.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.race;

namespace Skyway.Game.Tests.race;

public sealed class RaceKeysTests
{
    /// <summary>
    /// Needs both steps: the first lets the game see the key down, the second lets it see the key
    /// up. Without the second, two taps of one key would run together into a single long hold.
    /// </summary>
    private static void Tap(RaceFixture game, Key key)
    {
        game.Host.HoldKey(key);
        game.Host.Step();
        game.Host.ReleaseKey(key);
        game.Host.Step();
    }

    /// <summary>
    /// The mixed rows show that either key closes a pause opened by the other.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.Escape)]
    [InlineData(Key.P, Key.P)]
    [InlineData(Key.Escape, Key.P)]
    [InlineData(Key.P, Key.Escape)]
    public void Escape_and_P_pause_the_race_and_resume_it_from_the_pause_panel(Key pause, Key resume)
    {
        using var game = new RaceFixture().Launch("career:1:3");
        Tap(game, pause);
        Assert.True(game.Race.levelPausePanel.ActiveSelf);
        // A pause slows the race to a tenth rather than stopping it, and mutes it. Both must be
        // undone on resuming.
        Assert.Equal(0.1f, game.Clock.TimeScale);
        Assert.Equal(0f, game.Host.Services.Audio.Volume);
        // The panel must outlast the press that opened it. A key acted on again in later frames
        // would close it here.
        game.Host.Step(5);
        Assert.True(game.Race.levelPausePanel.ActiveSelf);

        Tap(game, resume);
        Assert.False(game.Race.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, game.Host.Services.Audio.Volume);
    }

    [Fact]
    public void The_pause_keys_do_nothing_while_the_car_panel_covers_the_pause_button()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.Click("Cars Button");
        // Three presses, not one: a hidden pause toggled by the first would be caught before the
        // second could undo it.
        foreach (var key in new[] { Key.Escape, Key.P, Key.Escape })
        {
            Tap(game, key);
            Assert.False(game.Race.Paused);
            Assert.False(game.Race.levelPausePanel.ActiveSelf);
            Assert.True(game.Race.gameplayCarsPanel.ActiveSelf);
            Assert.Equal(0.0001f, game.Clock.TimeScale); // the race stays frozen behind the panel
        }

        game.Host.Click("Close Cars");
        Tap(game, Key.P);
        Assert.True(game.Race.levelPausePanel.ActiveSelf);
    }

    [Fact]
    public void Escape_does_not_pause_a_race_that_is_over()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        // Ends the race directly, so the fail panel's delay after a crash need not be stepped
        // through.
        game.Race.levelFailed();
        Tap(game, Key.Escape);
        Assert.False(game.Race.levelPausePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.R)]
    [InlineData(Key.Backspace)]
    public void R_and_Backspace_press_the_respawn_button_with_its_rules(Key key)
    {
        using var game = new RaceFixture().Launch("career:2:2");
        var away = game.Car.Transform.Position + new Vector3(0f, 0f, -30f);
        RaceFixture.PutAt(game.Car, away);
        Tap(game, key);
        // Before any checkpoint the button does nothing.
        Assert.True(Vector3.Distance(game.Car.Transform.Position, away) < 1f);

        game.EnterWithCar("Savepoint");
        // Entering the save point sets the static checkpoint, so it can be read only after that.
        var marker = GamePlayManager.checkpointTransform!.Transform.Position;
        // The car is put 4 m up and 20 m away, so ending within 0.5 m of the marker can only come
        // from the respawn.
        RaceFixture.PutAt(game.Car, marker + new Vector3(0f, 4f, -20f));
        Tap(game, key);
        Assert.True(Vector3.Distance(game.Car.Transform.Position, marker) < 0.5f, $"{game.Car.Transform.Position} {marker}");
        Assert.False(game.Race.respawnButton.GetComponent<Button>()!.Interactable);

        // The button waits 2 s before it can be used again, and so does the key.
        game.Host.StepSeconds(0.8f);
        var moved = marker + new Vector3(0f, 0f, -40f);
        RaceFixture.PutAt(game.Car, moved);
        Tap(game, key);
        Assert.True(Vector3.Distance(game.Car.Transform.Position, moved) < 1f);
    }

    [Fact]
    public void Delete_restarts_the_race_from_the_road_and_from_the_pause_panel()
    {
        using var game = new RaceFixture().Launch("career:1:4");
        var first = game.Race;
        Tap(game, Key.Delete);
        Assert.NotSame(first, game.Race);
        Assert.Equal(4, game.Race.currentLevel);

        var second = game.Race;
        // The second restart begins from the pause's time scale of 0.1, so the check for 1 below
        // shows that the new race does not inherit it.
        Tap(game, Key.Escape);
        Tap(game, Key.Delete);
        Assert.NotSame(second, game.Race);
        Assert.Equal(1f, game.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.KeypadEnter, false)]
    public void Enter_on_the_win_or_fail_panel_is_Next(Key key, bool won)
    {
        using var game = new RaceFixture().Launch("career:2:4");
        if (won) game.Race.LevelComplete();
        else game.Race.levelFailed();
        game.Host.Step();
        Tap(game, key);
        // The race was launched at level 4, and Next leads to 5 after a loss as well as after a
        // win.
        Assert.Equal(5, game.Race.currentLevel);

        // On the road Enter does nothing.
        var race = game.Race;
        // The new race has no end panel up, so the same key must leave the same race object in
        // place.
        Tap(game, key);
        Assert.Same(race, game.Race);
    }

    [Fact]
    public void The_pause_panel_shows_the_keys()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var keys = game.Race.levelPausePanel.FindChild("Card/Keys")!.GetComponent<Label>()!;
        // Looks for the key names alone, so the wording around them can change freely.
        foreach (var name in new[] { "Esc", "P", "Delete", "R" }) Assert.Contains(name, keys.Text);
    }
}
