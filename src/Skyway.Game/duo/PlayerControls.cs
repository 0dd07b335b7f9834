using Skyway.Engine.Input;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

/// <summary>
/// One player's own controls in a two-player race: the keys of one half of the keyboard, or one
/// gamepad. Each car reads only its player's; a pad that is not there drives nothing.
/// </summary>
public sealed class PlayerControls(DuoControls kind) : IPlayerControls
{
    public DuoControls Kind => kind;

    private int Pad => kind == DuoControls.Pad2 ? 1 : 0;

    private bool IsPad => kind is DuoControls.Pad1 or DuoControls.Pad2;

    public DriveInput Read(InputState input, out bool keySteering)
    {
        keySteering = !IsPad;
        switch (kind)
        {
            case DuoControls.LeftKeys:
                return Keys(input, Key.A, Key.D, Key.W, Key.S, Key.Space);
            case DuoControls.RightKeys:
                return Keys(input, Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.RightControl);
            default:
                var pad = input.Pad(Pad);
                return pad.Connected ? new DriveInput(pad.Steer, pad.Throttle, pad.GetButton(PadButton.South)) : new DriveInput(0f, 0f);
        }
    }

    /// <summary>The player asked for a respawn this frame: R, Backspace, or the pad's X.</summary>
    public bool RespawnPressed(InputState input) => kind switch
    {
        DuoControls.LeftKeys => input.GetKeyDown(Key.R),
        DuoControls.RightKeys => input.GetKeyDown(Key.Backspace),
        _ => input.Pad(Pad).GetButtonDown(PadButton.West),
    };

    /// <summary>The player asked for the pause (or to resume) this frame: Escape or P on the keyboard, Start on a pad.</summary>
    public bool PausePressed(InputState input) => IsPad
        ? input.Pad(Pad).GetButtonDown(PadButton.Start)
        : input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.P);

    /// <summary>What the player presses, for the HUD: "W A S D", "ARROWS", "PAD 1", "PAD 2".</summary>
    public static string Title(DuoControls controls) => controls switch
    {
        DuoControls.LeftKeys => "W A S D",
        DuoControls.RightKeys => "ARROWS",
        DuoControls.Pad1 => "PAD 1",
        _ => "PAD 2",
    };

    /// <summary>The respawn key or button, for the HUD.</summary>
    public static string RespawnKey(DuoControls controls) => controls switch
    {
        DuoControls.LeftKeys => "R",
        DuoControls.RightKeys => "BACKSPACE",
        _ => "X",
    };

    private static DriveInput Keys(InputState input, Key left, Key right, Key ahead, Key back, Key handbrake)
    {
        float steer = (input.GetKey(right) ? 1f : 0f) - (input.GetKey(left) ? 1f : 0f);
        float throttle = (input.GetKey(ahead) ? 1f : 0f) - (input.GetKey(back) ? 1f : 0f);
        return new DriveInput(steer, throttle, input.GetKey(handbrake));
    }
}
