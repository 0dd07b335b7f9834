namespace Skyway.Engine.Input;

/// <summary>
/// Held/down/up state of a set of buttons (keys or mouse buttons), fed by events between frames
/// and settled once per frame by <see cref="BeginFrame"/>.
/// </summary>
/// <remarks>
/// A press and release that both arrive between two frames still shows as down and held for one
/// frame, and as up on the next, so a quick tap is never lost.
/// </remarks>
internal sealed class ButtonStates
{
    private readonly bool[] _physical;
    private readonly bool[] _pressed;
    private readonly bool[] _released;
    private readonly bool[] _releaseNextFrame;
    private readonly bool[] _held;
    private readonly bool[] _down;
    private readonly bool[] _up;

    public ButtonStates(int count)
    {
        _physical = new bool[count];
        _pressed = new bool[count];
        _released = new bool[count];
        _releaseNextFrame = new bool[count];
        _held = new bool[count];
        _down = new bool[count];
        _up = new bool[count];
    }

    public int Count => _held.Length;

    /// <summary>Reports the button's physical state; only changes count as presses or releases.</summary>
    public void Set(int index, bool isDown)
    {
        if (_physical[index] == isDown) return;
        _physical[index] = isDown;
        if (isDown) _pressed[index] = true;
        else _released[index] = true;
    }

    public bool Held(int index) => _held[index];
    public bool Down(int index) => _down[index];
    public bool Up(int index) => _up[index];

    /// <summary>Turns the events since the last frame into this frame's edges.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < _held.Length; i++)
        {
            bool wasHeld = _held[i];
            bool released = _released[i] || _releaseNextFrame[i];
            bool down = false, up = false, held = wasHeld;
            _releaseNextFrame[i] = false;

            if (wasHeld && released)
            {
                up = true;
                held = false;
            }
            if (!held && _pressed[i])
            {
                // A fresh press, or one that followed this frame's release.
                down = true;
                held = true;
                // Pressed and already let go: hold it for this frame, release it on the next.
                if (!_physical[i]) _releaseNextFrame[i] = true;
            }

            _held[i] = held;
            _down[i] = down;
            _up[i] = up;
            _pressed[i] = false;
            _released[i] = false;
        }
    }

    /// <summary>Lets go of every button, for example when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _physical.Length; i++) Set(i, false);
    }
}
