using Skyway.Engine.Input;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class BindingsTests
{
    // The pad's A is the handbrake and its B and Start the pause, through whatever keys the player gave them.
    [Fact]
    public void The_pads_buttons_hold_the_handbrake_and_the_pause_as_the_player_bound_them()
    {
        var map = new InputMap();
        Bindings.Define(map);
        Assert.Equal((Key.Space, Key.Escape, Key.Escape), (map.PadKey(PadButton.South), map.PadKey(PadButton.East), map.PadKey(PadButton.Start)));

        map.Set("Handbrake", 0, Key.LeftShift);
        map.Set(Bindings.Pause, 0, Key.P);
        Assert.Equal((Key.LeftShift, Key.P, Key.P), (map.PadKey(PadButton.South), map.PadKey(PadButton.East), map.PadKey(PadButton.Start)));
    }
}
