namespace Skyway.Engine.Input;

/// <summary>The gamepad buttons that may hold a binding's key (see <see cref="InputMap.HoldOnPad"/>), by where they sit.</summary>
public enum PadButton
{
    /// <summary>The lower face button (A on most pads).</summary>
    South,

    /// <summary>The right face button (B on most pads).</summary>
    East,

    Start,
}
