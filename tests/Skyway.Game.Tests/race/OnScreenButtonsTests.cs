/*
 * Checks when the four on-screen driving pads are visible. Each test launches a race, feeds keys,
 * an axis or mouse clicks to the host, steps it so that the input takes effect, and then asks
 * whether the pads show. In the automatic mode driving by key or gamepad hides them and a click
 * brings them back, while On and Off ignore the input.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.state;

namespace Skyway.Game.Tests.race;

public sealed class OnScreenButtonsTests
{
    /// <summary>
    /// Also checks the names and their order, so each visibility check fails if the set of pads
    /// changes.
    /// </summary>
    private static Engine.Core.SceneObject[] Pads(RaceFixture game)
    {
        var pads = game.Race.controler_buttons.GetComponent<OnScreenButtons>()!.pads;
        Assert.Equal(["Steer Left", "Steer Right", "Brake", "Accelerate"], pads.Select(p => p.Name));
        return pads;
    }

    private static bool PadsShow(RaceFixture game) => Pads(game).All(p => p.ActiveInHierarchy);

    /// <summary>
    /// Not the opposite of PadsShow: with only some pads visible both are false, so half-hidden
    /// pads fail either check.
    /// </summary>
    private static bool PadsHidden(RaceFixture game) => Pads(game).All(p => !p.ActiveInHierarchy);

    /// <summary>
    /// Press and release each get a frame of their own, so that the game sees the button go down
    /// and come up again.
    /// </summary>
    private static void ClickHud(RaceFixture game)
    {
        game.Host.Input.SetMousePosition(new System.Numerics.Vector2(640, 300));
        game.Host.Input.SetMouseButtonDown(0);
        game.Host.Step();
        game.Host.Input.SetMouseButtonUp(0);
        game.Host.Step();
    }

    [Theory]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.A)]
    [InlineData(Key.Space)]
    public void Auto_hides_the_pads_after_key_driving_and_a_hud_click_brings_them_back(Key key)
    {
        using var game = new RaceFixture().Launch("career:1:1");
        Assert.True(PadsShow(game));

        game.Host.HoldKey(key);
        game.Host.Step(2);
        game.Host.ReleaseKey(key);
        // The frame after the release shows that the pads stay hidden once no key is held.
        game.Host.Step();
        Assert.True(PadsHidden(game));
        // The other buttons stay.
        foreach (string always in new[] { "Respawn", "Cars Button", "Pause", "Sound", "Music" })
            Assert.True(game.Host.ActiveScene!.Find(always)!.ActiveInHierarchy, always);

        ClickHud(game);
        Assert.True(PadsShow(game));
    }

    [Fact]
    public void A_gamepad_hides_them_too()
    {
        using var game = new RaceFixture().Launch("career:1:1");
        game.Host.SetAxis("Horizontal", 0.6f);
        game.Host.Step(2);
        Assert.True(PadsHidden(game));
    }

    [Theory]
    [InlineData(DrivingButtons.On, true)]
    [InlineData(DrivingButtons.Off, false)]
    public void On_and_off_hold_whatever_drives(DrivingButtons mode, bool shown)
    {
        using var game = new RaceFixture();
        // Changed before the launch, so the race starts with the chosen mode.
        PlayerSettings.Of(game.Host).Change(s => s with { DrivingButtons = mode });
        game.Launch("career:1:1");
        game.Host.HoldKey(Key.UpArrow);
        game.Host.Step(3);
        Assert.Equal(shown, PadsShow(game));
        // The same click brings the pads back in the automatic mode, so with Off it must change
        // nothing.
        ClickHud(game);
        Assert.Equal(shown, PadsShow(game));
        Assert.Equal(!shown, PadsHidden(game));
    }

    [Fact]
    public void The_disablecarbtn_volume_still_stills_the_cars_button_with_the_pads_hidden()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.HoldKey(Key.UpArrow);
        game.Host.Step(2);
        game.Host.ReleaseKey(Key.UpArrow);
        Assert.True(PadsHidden(game));

        game.EnterWithCar("disablecarbtn");

        var cars = game.Host.ActiveScene!.Find("Cars Button")!;
        // The cars button stays visible but cannot be pressed. Hiding the pads must neither take
        // it away nor keep the volume from reaching it.
        Assert.True(cars.ActiveInHierarchy);
        Assert.False(cars.GetComponent<Button>()!.Interactable);
        Assert.False(game.Race.gamePlayText.SceneObject.ActiveSelf);
        Assert.True(PadsHidden(game));
    }
}
