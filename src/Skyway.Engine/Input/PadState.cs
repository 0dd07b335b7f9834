namespace Skyway.Engine.Input;

/// <summary>
/// One gamepad as the game reads it during a frame: connected or not, its drive axes (steer and
/// throttle, as the platform makes them from the stick and triggers) and its buttons, with the same
/// held/down/up rules as keys. Two players each with a pad read their own pad here, apart from the
/// shared axes the first pad also feeds.
/// </summary>
public sealed class PadState
{
    private readonly ButtonStates _buttons = new(Enum.GetValues<PadButton>().Length);

    public bool Connected { get; private set; }

    /// <summary>−1 full left … 1 full right, dead zone already applied.</summary>
    public float Steer { get; private set; }

    /// <summary>1 full ahead … −1 full brake or reverse.</summary>
    public float Throttle { get; private set; }

    public bool GetButton(PadButton button) => _buttons.Held((int)button);

    public bool GetButtonDown(PadButton button) => _buttons.Down((int)button);

    // ---- feeding (platform side) ----

    /// <summary>Reports the pad's axes; a pad that goes away lets go of everything.</summary>
    public void Set(bool connected, float steer, float throttle)
    {
        Connected = connected;
        Steer = connected ? Math.Clamp(steer, -1f, 1f) : 0f;
        Throttle = connected ? Math.Clamp(throttle, -1f, 1f) : 0f;
        if (!connected) _buttons.ReleaseAll();
    }

    public void SetButton(PadButton button, bool isDown) => _buttons.Set((int)button, isDown);

    internal void BeginFrame() => _buttons.BeginFrame();

    internal void ReleaseAll() => _buttons.ReleaseAll();
}
