using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.race;

/// <summary>
/// The on-screen driving buttons: while one is held it sets the "Horizontal" and "Vertical" axes the
/// car reads, as a gamepad would; on release the axes go back to the keys.
/// </summary>
public sealed class TouchPedals : Behaviour
{
    public Button steerLeft = null!, steerRight = null!, brake = null!, accelerate = null!;

    private bool _wasHeld;

    protected override void Update()
    {
        float steer = Held(steerRight) - Held(steerLeft);
        float throttle = Held(accelerate) - Held(brake);
        bool held = steer != 0f || throttle != 0f;
        if (!held && !_wasHeld) return;
        Host.Input.SetAnalogAxis("Horizontal", steer);
        Host.Input.SetAnalogAxis("Vertical", throttle);
        _wasHeld = held;
    }

    protected override void OnDisable()
    {
        if (!_wasHeld) return;
        Host.Input.SetAnalogAxis("Horizontal", 0f);
        Host.Input.SetAnalogAxis("Vertical", 0f);
        _wasHeld = false;
    }

    private static float Held(Button button) => button.IsHeld ? 1f : 0f;
}
