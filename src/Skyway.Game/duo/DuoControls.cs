namespace Skyway.Game.duo;

/// <summary>What one of two players drives with: a half of the keyboard or a gamepad.</summary>
public enum DuoControls
{
    /// <summary>W A S D, Space the handbrake, R respawns.</summary>
    LeftKeys,

    /// <summary>The arrows, Right Ctrl the handbrake, Backspace respawns.</summary>
    RightKeys,

    /// <summary>The first gamepad: left stick and triggers, A the handbrake, X respawns.</summary>
    Pad1,

    /// <summary>The second gamepad, as the first.</summary>
    Pad2,
}
