using Skyway.Engine.Core;

namespace Skyway.Engine.Input;

/// <summary>The player's keys and sticks, for a host driven by a test; they take effect from the next frame.</summary>
public static class HostKeys
{
    public static void HoldKey(this GameHost host, Key key) => host.Input.SetKeyDown(key);

    public static void ReleaseKey(this GameHost host, Key key) => host.Input.SetKeyUp(key);

    /// <summary>Holds a named axis ("Horizontal", "Vertical") at <paramref name="value"/>, as a stick would; 0 lets go.</summary>
    public static void SetAxis(this GameHost host, string axis, float value) => host.Input.SetAnalogAxis(axis, value);
}
