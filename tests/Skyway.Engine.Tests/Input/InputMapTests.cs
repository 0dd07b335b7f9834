/*
 * Checks that a pad button is tied to a named binding and not to a key. PadKey gives whatever key
 * is in the binding's first slot when asked, and Key.None for an unassigned button or an empty
 * slot.
 */
using Skyway.Engine.Input;

namespace Skyway.Engine.Tests.Input;

public sealed class InputMapTests
{
    [Fact]
    public void A_pad_button_holds_the_first_key_of_its_binding_whatever_it_is_rebound_to()
    {
        var map = new InputMap();
        map.Define("Pause", Key.Escape, Key.P);
        Assert.Equal(Key.None, map.PadKey(PadButton.East));

        map.HoldOnPad(PadButton.East, "Pause");
        map.HoldOnPad(PadButton.South, InputMap.VerticalPositive);
        Assert.Equal((Key.Escape, Key.UpArrow, Key.None), (map.PadKey(PadButton.East), map.PadKey(PadButton.South), map.PadKey(PadButton.Start)));

        map.Set("Pause", 0, Key.O);
        // East still gives O, since only the first slot counts. South's binding has lost its first
        // key, so South gives none.
        map.Set("Pause", 1, Key.UpArrow); // taken from the throttle's first slot
        Assert.Equal((Key.O, Key.None), (map.PadKey(PadButton.East), map.PadKey(PadButton.South)));
    }

    [Fact]
    public void A_pad_button_cannot_hold_a_binding_that_does_not_exist()
    {
        var map = new InputMap();
        Assert.Throws<ArgumentException>(() => map.HoldOnPad(PadButton.Start, "Pause"));
        Assert.Equal(Key.None, map.PadKey(PadButton.Start));
    }
}
