using System.Numerics;

namespace Skyway.Engine.Input;

/// <summary>
/// Keyboard, mouse and gamepad state as the game reads it during one frame.
/// </summary>
/// <remarks>
/// Two sides. The platform (the Desktop window, or a test) feeds events between frames with the
/// <c>Set…</c>/<c>Add…</c> methods, then calls <see cref="BeginFrame"/> once at the start of the
/// frame; game code only queries. Queries answer for the whole frame: a key that went down since
/// the last frame is <see cref="GetKeyDown(Key)"/> for exactly one frame, and a press released
/// before the frame began still counts as down (and held) for that frame, then as up on the next.
/// Nothing here allocates per frame.
/// <para>Axes: "Horizontal" (D/right arrow positive, A/left arrow negative) and "Vertical"
/// (W/up arrow positive, S/down arrow negative), by default, as <see cref="Map"/> binds them, ease towards −1, 0 or 1 at 3 per second and snap
/// to 0 when reversed; "Mouse X" and "Mouse Y" are this frame's pointer movement in pixels × 0.1
/// (Y positive upward, although window pixels grow downward); "Mouse ScrollWheel" is the wheel
/// movement × 0.1. A non-zero analog (gamepad) value set for an axis wins over its keys.</para>
/// </remarks>
public sealed class InputState
{
    public const float MouseAxisScale = 0.1f;
    public const int TypedCapacity = 64;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int MouseButtonCount = 5;

    private readonly ButtonStates _keys = new(KeyCount);
    private readonly ButtonStates _mouse = new(MouseButtonCount);
    private readonly InputAxis _horizontal;
    private readonly InputAxis _vertical;
    private readonly InputAxis _mouseX = InputAxis.Passthrough("Mouse X");
    private readonly InputAxis _mouseY = InputAxis.Passthrough("Mouse Y");
    private readonly InputAxis _wheel = InputAxis.Passthrough("Mouse ScrollWheel");
    private readonly InputAxis[] _axes;

    private readonly char[] _typedPending = new char[TypedCapacity];
    private readonly char[] _typed = new char[TypedCapacity];
    private int _typedPendingCount;
    private int _typedCount;

    private readonly List<string> _droppedPending = [];
    private readonly List<string> _dropped = [];

    private Vector2 _pointer;
    private Vector2 _pointerAtLastFrame;
    private bool _pointerKnown;
    private Vector2 _scrollPending;

    public InputState()
    {
        _horizontal = InputAxis.Keys("Horizontal", Map, InputMap.HorizontalPositive, InputMap.HorizontalNegative);
        _vertical = InputAxis.Keys("Vertical", Map, InputMap.VerticalPositive, InputMap.VerticalNegative);
        _axes = [_horizontal, _vertical, _mouseX, _mouseY, _wheel];
    }

    /// <summary>The gamepads a platform reads, each on its own.</summary>
    public const int PadCount = 2;

    private readonly PadState[] _pads = [new(), new()];

    /// <summary>Gamepad <paramref name="index"/> (0 or 1) on its own; the first pad also feeds the shared axes and keys.</summary>
    public PadState Pad(int index) => _pads[index];

    /// <summary>While set (the default), the platform lets pad buttons hold the keys of their bindings
    /// (<see cref="InputMap.HoldOnPad"/>). Two players who share the keyboard and a pad clear it, so
    /// that one player's pad never presses the other player's keys.</summary>
    public bool PadsHoldBindings { get; set; } = true;

    /// <summary>The keys of the axes and of the named buttons; the player may rebind them.</summary>
    public InputMap Map { get; } = new();

    public const float DefaultDeadZone = 0.15f;

    /// <summary>How far a stick or trigger moves before it counts, 0 to 0.9; the platform reads it as it feeds the sticks.</summary>
    public float GamepadDeadZone
    {
        get;
        set => field = Math.Clamp(float.IsFinite(value) ? value : DefaultDeadZone, 0f, 0.9f);
    } = DefaultDeadZone;

    // ---- queries (game side) ----

    /// <summary>Held state of the named binding of <see cref="Map"/> (any of its keys); false for an undefined name.</summary>
    public bool GetButton(string name) => Map.AnyHeld(name, _keys);

    /// <summary>True in the frame one of the binding's keys went down.</summary>
    public bool GetButtonDown(string name)
    {
        foreach (var key in Map.KeysOf(name))
            if (key != Key.None && _keys.Down((int)key)) return true;
        return false;
    }

    public bool GetKey(Key key) => _keys.Held((int)key);
    public bool GetKeyDown(Key key) => _keys.Down((int)key);
    public bool GetKeyUp(Key key) => _keys.Up((int)key);

    /// <summary>Reads a key by the desktop engine's name, for example "up", "a" or "left shift".</summary>
    public bool GetKey(string name) => GetKey(KeyNames.Parse(name));
    public bool GetKeyDown(string name) => GetKeyDown(KeyNames.Parse(name));
    public bool GetKeyUp(string name) => GetKeyUp(KeyNames.Parse(name));

    /// <summary>Held state of mouse button <paramref name="button"/> (0 left, 1 right, 2 middle).</summary>
    public bool GetMouseButton(int button) => _mouse.Held(MouseIndex(button));
    public bool GetMouseButtonDown(int button) => _mouse.Down(MouseIndex(button));
    public bool GetMouseButtonUp(int button) => _mouse.Up(MouseIndex(button));

    /// <summary>Pointer position in window pixels, origin top-left, y downward.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in window pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame in notches (y positive away from the user).</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Characters typed since the last frame, in order (printable text only as the
    /// platform delivers it; Backspace and Enter arrive as keys).</summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    /// <summary>Paths of the files dropped on the window since the last frame, in order (usually none).</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    /// <summary>The eased value of a named axis, −1 to 1 for key axes.</summary>
    public float GetAxis(string name) => Axis(name).Read;

    /// <summary>The axis without easing: −1, 0 or 1 for key axes.</summary>
    public float GetAxisRaw(string name) => Axis(name).ReadRaw;

    /// <summary>True while a gamepad holds the axis (its value then wins over the keys).</summary>
    public bool IsAnalog(string name) => Axis(name).Analog != 0f;

    // ---- feeding (platform side) ----

    public void SetKey(Key key, bool isDown) => _keys.Set((int)key, isDown);
    public void SetKeyDown(Key key) => SetKey(key, true);
    public void SetKeyUp(Key key) => SetKey(key, false);

    public void SetMouseButton(int button, bool isDown) => _mouse.Set(MouseIndex(button), isDown);
    public void SetMouseButtonDown(int button) => SetMouseButton(button, true);
    public void SetMouseButtonUp(int button) => SetMouseButton(button, false);

    /// <summary>Where the pointer is now, in window pixels. The first position reported causes no movement.</summary>
    public void SetMousePosition(Vector2 windowPixels)
    {
        _pointer = windowPixels;
        if (_pointerKnown) return;
        _pointerKnown = true;
        _pointerAtLastFrame = windowPixels;
    }

    public void AddScroll(Vector2 notches) => _scrollPending += notches;

    /// <summary>Adds a typed character; beyond <see cref="TypedCapacity"/> in one frame the rest are dropped.</summary>
    public void AddTypedChar(char c)
    {
        if (_typedPendingCount < TypedCapacity) _typedPending[_typedPendingCount++] = c;
    }

    /// <summary>A file dropped on the window; the game sees it in the next frame.</summary>
    public void AddDroppedFile(string path) => _droppedPending.Add(path);

    /// <summary>Sets the gamepad value of an axis (clamped to −1..1); 0 hands the axis back to its keys.</summary>
    public void SetAnalogAxis(string name, float value) => Axis(name).Analog = Math.Clamp(value, -1f, 1f);

    /// <summary>Lets go of every key and button, for example when the window loses focus.</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        foreach (var pad in _pads) pad.ReleaseAll();
    }

    /// <summary>Settles the events fed since the last call into this frame's state.</summary>
    /// <param name="unscaledDt">Real seconds since the last frame; axes ease by real time.</param>
    public void BeginFrame(float unscaledDt)
    {
        _keys.BeginFrame();
        _mouse.BeginFrame();
        foreach (var pad in _pads) pad.BeginFrame();

        MousePosition = _pointer;
        MouseDelta = _pointer - _pointerAtLastFrame;
        _pointerAtLastFrame = _pointer;
        MouseScrollDelta = _scrollPending;
        _scrollPending = Vector2.Zero;

        Array.Copy(_typedPending, _typed, _typedPendingCount);
        _typedCount = _typedPendingCount;
        _typedPendingCount = 0;

        _dropped.Clear();
        if (_droppedPending.Count > 0)
        {
            _dropped.AddRange(_droppedPending);
            _droppedPending.Clear();
        }

        _horizontal.Step(_horizontal.KeyTarget(_keys), unscaledDt);
        _vertical.Step(_vertical.KeyTarget(_keys), unscaledDt);
        _mouseX.Step(MouseDelta.X * MouseAxisScale, unscaledDt);
        _mouseY.Step(-MouseDelta.Y * MouseAxisScale, unscaledDt);
        _wheel.Step(MouseScrollDelta.Y * MouseAxisScale, unscaledDt);
    }

    private InputAxis Axis(string name)
    {
        foreach (var axis in _axes)
            if (string.Equals(axis.Name, name, StringComparison.Ordinal)) return axis;
        throw new ArgumentException($"input axis \"{name}\" is not defined", nameof(name));
    }

    private static int MouseIndex(int button) =>
        (uint)button < MouseButtonCount ? button : throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0 to 4");
}
