namespace Skyway.Engine.Input;

/// <summary>The gamepad buttons the game reads (see <see cref="InputMap.HoldOnPad"/> and <see cref="PadState"/>), by where they sit.</summary>
public enum PadButton
{
    /// <summary>The lower face button (A on most pads).</summary>
    South,

    /// <summary>The right face button (B on most pads).</summary>
    East,

    Start,

    /// <summary>The left face button (X on most pads).</summary>
    West,

    /// <summary>The upper face button (Y on most pads).</summary>
    North,
}
