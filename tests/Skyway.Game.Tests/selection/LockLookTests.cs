/*
 * Checks how locked cards and tiles look to the player. Each lock object is a child of the button
 * it covers, so the tests find the lock by name and go to its parent for the button's state and
 * drawn colour.
 */
using Skyway.Engine.UI;

namespace Skyway.Game.Tests.selection;

public sealed class LockLookTests
{
    [Fact]
    public void Every_locked_card_and_tile_is_solid_under_its_veil_so_nothing_behind_shows_through()
    {
        using var game = new MenuHost().ReturningPlayer();
        string[] locked = ["MultiplayerLock", "Mode2Lock", "Mode5Lock", "Mode1Level2Lock", "Mode3Level10Lock", "MultiLevel1Lock"];
        foreach (string name in locked)
        {
            var tile = game.Object(name).Parent!;
            var button = tile.GetComponent<Button>()!;
            Assert.False(button.Interactable, $"{tile.Name} is open");
            // W is the opacity of the colour as drawn, so a disabled button that fades its graphic
            // would fail here.
            Assert.True(button.TargetGraphic!.DrawColor.W >= 0.95f, $"{tile.Name} is drawn at {button.TargetGraphic.DrawColor.W:0.00} opacity");
        }
    }

    [Fact]
    public void The_locked_multiplayer_card_says_how_to_open_it_and_the_hint_goes_with_the_lock()
    {
        using var game = ModeSelectionTests.OnPlayTypes();
        var hint = game.Object("MultiplayerLock").FindChild("Hint")!.GetComponent<Label>()!;
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.Contains("all five career worlds", hint.Text);

        for (int mode = 1; mode <= 5; mode++) game.Store.SetInt($"LevelsCompletedMode{mode}", 10);
        // The screen has already started, so the key is written by hand and not left to the
        // start-up check of the counters.
        game.Store.SetInt("multiUnlock", 1);
        game.Host.Step();
        Assert.False(hint.SceneObject.ActiveInHierarchy);
    }
}
