namespace Skyway.Desktop.Input;

/// <summary>
/// Turns a gamepad's left stick and triggers into the "Horizontal" and "Vertical" axes: the stick
/// steers and drives, the right trigger accelerates, the left one brakes and reverses.
/// </summary>
public static class GamepadAxes
{
    public const float DeadZone = 0.15f;

    /// <param name="stickX">Left stick, −1 left … 1 right.</param>
    /// <param name="stickY">Left stick, −1 up … 1 down (raylib's sense).</param>
    /// <param name="leftTrigger">−1 released … 1 fully pressed.</param>
    /// <param name="rightTrigger">−1 released … 1 fully pressed.</param>
    public static (float Horizontal, float Vertical) Read(float stickX, float stickY, float leftTrigger, float rightTrigger)
    {
        float horizontal = Dead(stickX);
        float triggers = Dead((rightTrigger + 1f) * 0.5f) - Dead((leftTrigger + 1f) * 0.5f);
        float stick = -Dead(stickY);
        float vertical = Math.Abs(triggers) > Math.Abs(stick) ? triggers : stick;
        return (Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));
    }

    /// <summary>0 inside the dead zone, then rising from 0 so small moves stay small.</summary>
    private static float Dead(float v)
    {
        if (!float.IsFinite(v)) return 0f;
        float magnitude = Math.Abs(v);
        return magnitude <= DeadZone ? 0f : Math.Sign(v) * (magnitude - DeadZone) / (1f - DeadZone);
    }
}
