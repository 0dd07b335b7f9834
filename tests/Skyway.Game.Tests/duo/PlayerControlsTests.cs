/*
 * Feeds raw key and pad states to PlayerControls and checks the DriveInput that comes out, with no
 * race or scene. Input is set first, then BeginFrame opens a frame, and only then are the controls
 * read.
 */
using Skyway.Engine.Input;
using Skyway.Game.duo;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.duo;

/// <summary>Each player's controls read that player's keys or pad and nothing of the other's.</summary>
public sealed class PlayerControlsTests
{
    /// <summary>
    /// Both arrays keep one order: left, right, throttle, brake, handbrake, respawn. The test picks
    /// keys by index, so a change in one must be matched in the other.
    /// </summary>
    private static readonly Key[] LeftKeys = [Key.A, Key.D, Key.W, Key.S, Key.Space, Key.R];
    private static readonly Key[] RightKeys = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.RightControl, Key.Backspace];

    [Theory]
    [InlineData(DuoControls.LeftKeys)]
    [InlineData(DuoControls.RightKeys)]
    [InlineData(DuoControls.Pad1)]
    [InlineData(DuoControls.Pad2)]
    public void A_player_s_controls_answer_their_own_keys_or_pad_only(DuoControls kind)
    {
        var controls = new PlayerControls(kind);
        var input = new InputState();
        // Everything the other players press: full right, full throttle, handbrake, respawn.
        foreach (var key in kind == DuoControls.LeftKeys ? RightKeys : kind == DuoControls.RightKeys ? LeftKeys : [.. LeftKeys, .. RightKeys])
            if (key is not (Key.A or Key.LeftArrow or Key.S or Key.DownArrow)) input.SetKeyDown(key);
        for (int pad = 0; pad < InputState.PadCount; pad++)
        {
            // Skips the pad under test; the others, including any beyond the two that players can
            // choose, are pushed fully right with full throttle.
            if (IsOwnPad(kind, pad)) continue;
            input.Pad(pad).Set(true, 1f, 1f);
            input.Pad(pad).SetButton(PadButton.South, true);
            input.Pad(pad).SetButton(PadButton.West, true);
        }
        input.BeginFrame(1 / 60f);
        Assert.Equal(new DriveInput(0f, 0f, false), controls.Read(input, out _));
        Assert.False(controls.RespawnPressed(input));

        // Now the player's own: full left, braking, handbrake, respawn.
        switch (kind)
        {
            case DuoControls.LeftKeys or DuoControls.RightKeys:
                var own = kind == DuoControls.LeftKeys ? LeftKeys : RightKeys;
                // Indexes 0, 3, 4 and 5 are left, brake, handbrake and respawn. The other side's
                // keys and pads are not released, so a full -1 steer also shows that their
                // opposite input isn't mixed in.
                foreach (var key in new[] { own[0], own[3], own[4], own[5] }) input.SetKeyDown(key);
                break;
            default:
                var pad = input.Pad(kind == DuoControls.Pad1 ? 0 : 1);
                pad.Set(true, -1f, -1f);
                pad.SetButton(PadButton.South, true);
                pad.SetButton(PadButton.West, true);
                break;
        }
        input.BeginFrame(1 / 60f);
        var read = controls.Read(input, out bool keySteering);
        Assert.Equal(-1f, read.Steer);
        Assert.True(read.Throttle < 0f, $"throttle {read.Throttle}");
        Assert.True(read.Handbrake);
        Assert.True(controls.RespawnPressed(input));
        // The out value tells steering by keys from steering by a stick, so it must be true for
        // the two keyboard kinds only.
        Assert.Equal(kind is DuoControls.LeftKeys or DuoControls.RightKeys, keySteering);
    }

    [Theory]
    [InlineData(DuoControls.Pad1, 0)]
    [InlineData(DuoControls.Pad2, 1)]
    public void A_pad_that_is_gone_drives_nothing(DuoControls kind, int pad)
    {
        var input = new InputState();
        input.Pad(pad).Set(true, 1f, 1f);
        input.BeginFrame(1 / 60f);
        Assert.Equal(1f, new PlayerControls(kind).Read(input, out _).Throttle);
        // The stick values stay at full and only the connected flag drops, so the zero input must
        // come from the pad being gone.
        input.Pad(pad).Set(false, 1f, 1f);
        input.BeginFrame(1 / 60f);
        Assert.Equal(new DriveInput(0f, 0f, false), new PlayerControls(kind).Read(input, out _));
    }

    /// <summary>
    /// Pad1 owns index 0 and Pad2 index 1; keyboard players own no pad, so for them all pads count
    /// as someone else's.
    /// </summary>
    private static bool IsOwnPad(DuoControls kind, int pad) => (kind == DuoControls.Pad1 && pad == 0) || (kind == DuoControls.Pad2 && pad == 1);
}
