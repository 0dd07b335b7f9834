using Raylib_cs;
using Skyway.Engine.Input;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Input;

/// <summary>
/// Feeds the window's keyboard, mouse and gamepads into the engine's <see cref="InputState"/>
/// before each frame: the first pad into the shared axes and keys, and each of the first two pads
/// on its own. Presses come from raylib's key queue too, so a key pressed and released
/// within one frame still reaches the game; a click made within one frame comes from the window
/// system's own count of button presses (<see cref="X11Clicks"/>) where there is one.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly bool[] _down = new bool[(int)Key.Backquote + 1];
    private readonly bool[] _mouseDown = new bool[MouseButtonFeed.Buttons];
    private readonly int[] _presses = new int[MouseButtonFeed.Buttons];
    private readonly int[] _releases = new int[MouseButtonFeed.Buttons];
    private readonly MouseButtonFeed _mouse = new();
    private readonly X11Clicks? _clicks = X11Clicks.TryOpen();
    private readonly Key[] _padKeys = new Key[7];
    private bool _hadFocus = true;

    /// <summary>True when quick clicks are counted by the window system (X11 with XInput 2).</summary>
    public bool CountsClicks => _clicks is not null;

    public void Feed(InputState input)
    {
        Array.Clear(_presses);
        Array.Clear(_releases);
        _clicks?.Collect(_presses, _releases);
        if (!IsWindowFocused())
        {
            if (_hadFocus) LetGo(input);
            _hadFocus = false;
            return;
        }
        _hadFocus = true;

        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = KeyMap.FromRaylib(code);
            if (key == Key.None) continue;
            input.SetKeyDown(key);
            _down[(int)key] = true;
        }
        bool pad = IsGamepadAvailable(0);
        if (pad) PadKeys(input.Map, input.PadsHoldBindings);
        else Array.Clear(_padKeys);
        foreach (var (raylib, key) in KeyMap.Pairs) Follow(input, key, IsKeyDown(raylib) || (pad && Array.IndexOf(_padKeys, key) >= 0));

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed()) AddCodepoint(input, c);

        if (IsFileDropped())
            foreach (var path in GetDroppedFiles()) input.AddDroppedFile(path);

        input.SetMousePosition(GetMousePosition());
        for (int b = 0; b < _mouseDown.Length; b++) _mouseDown[b] = IsMouseButtonDown((Raylib_cs.MouseButton)b);
        // Presses counted while the pointer was over another window are not ours.
        if (!IsCursorOnScreen())
        {
            Array.Clear(_presses);
            Array.Clear(_releases);
        }
        _mouse.Feed(input, _mouseDown, _presses, _releases);
        input.AddScroll(GetMouseWheelMoveV());

        var (horizontal, vertical) = pad
            ? GamepadAxes.Read(GetGamepadAxisMovement(0, GamepadAxis.LeftX), GetGamepadAxisMovement(0, GamepadAxis.LeftY),
                GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger), GetGamepadAxisMovement(0, GamepadAxis.RightTrigger), input.GamepadDeadZone)
            : (0f, 0f);
        input.SetAnalogAxis("Horizontal", horizontal);
        input.SetAnalogAxis("Vertical", vertical);
        for (int i = 0; i < InputState.PadCount; i++) FeedPad(input, i);
    }

    /// <summary>Each pad on its own, for two players who each drive with one.</summary>
    private static void FeedPad(InputState input, int index)
    {
        var state = input.Pad(index);
        if (!IsGamepadAvailable(index))
        {
            if (state.Connected) state.Set(false, 0f, 0f);
            return;
        }
        var (steer, throttle) = GamepadAxes.Read(GetGamepadAxisMovement(index, GamepadAxis.LeftX), GetGamepadAxisMovement(index, GamepadAxis.LeftY),
            GetGamepadAxisMovement(index, GamepadAxis.LeftTrigger), GetGamepadAxisMovement(index, GamepadAxis.RightTrigger), input.GamepadDeadZone);
        state.Set(true, steer, throttle);
        foreach (var (button, raylib) in PadButtons) state.SetButton(button, IsGamepadButtonDown(index, raylib));
    }

    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
    ];

    /// <summary>Pad buttons that hold keys: A, B and Start the keys the input map gives them (the
    /// game's handbrake and pause, so a rebound key keeps its pad button), B and Start Escape (back)
    /// too, Y Enter, the shoulder buttons Page Up and Page Down (they page through the garage's cars
    /// and the lab's pages).</summary>
    /// <remarks>With <paramref name="holdBindings"/> off (two players, one on the keyboard) A, B and
    /// Start hold no binding's key, so a pad never works the keyboard player's handbrake; B and Start
    /// still hold Escape.</remarks>
    private void PadKeys(InputMap map, bool holdBindings)
    {
        bool east = IsGamepadButtonDown(0, GamepadButton.RightFaceRight), start = IsGamepadButtonDown(0, GamepadButton.MiddleRight);
        _padKeys[0] = holdBindings && IsGamepadButtonDown(0, GamepadButton.RightFaceDown) ? map.PadKey(PadButton.South) : Key.None;
        _padKeys[1] = east || start ? Key.Escape : Key.None;
        _padKeys[2] = holdBindings && east ? map.PadKey(PadButton.East) : Key.None;
        _padKeys[3] = holdBindings && start ? map.PadKey(PadButton.Start) : Key.None;
        _padKeys[4] = IsGamepadButtonDown(0, GamepadButton.RightFaceUp) ? Key.Enter : Key.None;
        _padKeys[5] = IsGamepadButtonDown(0, GamepadButton.LeftTrigger1) ? Key.PageUp : Key.None;
        _padKeys[6] = IsGamepadButtonDown(0, GamepadButton.RightTrigger1) ? Key.PageDown : Key.None;
    }

    private void Follow(InputState input, Key key, bool down)
    {
        if (_down[(int)key] == down) return;
        _down[(int)key] = down;
        input.SetKey(key, down);
    }

    private static void AddCodepoint(InputState input, int codepoint)
    {
        if (codepoint < 0x20 || codepoint is 0x7f || codepoint > 0x10FFFF) return;
        if (codepoint < 0x10000)
        {
            input.AddTypedChar((char)codepoint);
            return;
        }
        int v = codepoint - 0x10000;
        input.AddTypedChar((char)(0xD800 + (v >> 10)));
        input.AddTypedChar((char)(0xDC00 + (v & 0x3FF)));
    }

    private void LetGo(InputState input)
    {
        input.ReleaseAll();
        Array.Clear(_down);
        _mouse.LetGo();
        input.SetAnalogAxis("Horizontal", 0);
        input.SetAnalogAxis("Vertical", 0);
        for (int i = 0; i < InputState.PadCount; i++) input.Pad(i).Set(false, 0f, 0f);
    }

    public void Dispose() => _clicks?.Dispose();
}
