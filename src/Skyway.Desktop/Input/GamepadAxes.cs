namespace Skyway.Desktop.Input;

/// <summary>
/// Turns a gamepad's left stick and triggers into the "Horizontal" and "Vertical" axes: the stick
/// steers and drives, the right trigger accelerates, the left one brakes and reverses.
/// </summary>
public static class GamepadAxes
{
    /// <param name="stickX">Left stick, −1 left … 1 right.</param>
    /// <param name="stickY">Left stick, −1 up … 1 down (raylib's sense).</param>
    /// <param name="leftTrigger">−1 released … 1 fully pressed.</param>
    /// <param name="rightTrigger">−1 released … 1 fully pressed.</param>
    /// <param name="deadZone">How far a stick or trigger moves before it counts (the player's setting).</param>
    public static (float Horizontal, float Vertical) Read(float stickX, float stickY, float leftTrigger, float rightTrigger, float deadZone)
    {
        float horizontal = Dead(stickX, deadZone);
        float triggers = Dead((rightTrigger + 1f) * 0.5f, deadZone) - Dead((leftTrigger + 1f) * 0.5f, deadZone);
        float stick = -Dead(stickY, deadZone);
        float vertical = Math.Abs(triggers) > Math.Abs(stick) ? triggers : stick;
        return (Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));
    }

    /// <summary>0 inside the dead zone, then rising from 0 so small moves stay small.</summary>
    private static float Dead(float v, float deadZone)
    {
        if (!float.IsFinite(v)) return 0f;
        float magnitude = Math.Abs(v);
        return magnitude <= deadZone ? 0f : Math.Sign(v) * (magnitude - deadZone) / (1f - deadZone);
    }
}
