namespace Skyway.Game.state;

/// <summary>When the race shows its on-screen arrows and pedals.</summary>
public enum DrivingButtons
{
    /// <summary>Hidden once the player drives with the keyboard or a gamepad, shown again by a click or touch on the HUD.</summary>
    Auto,
    On,
    Off,
}
