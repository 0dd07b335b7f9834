using Skyway.Engine.Input;

namespace Skyway.Vehicles;

public sealed partial class CarController
{
    /// <summary>The input binding of the handbrake; Space unless the player binds another key.</summary>
    public const string HandbrakeButton = "Handbrake";

    /// <summary>The player's own controls, read in place of the shared axes, handbrake and on-screen
    /// buttons; null (the default) for the one player of a race.</summary>
    public IPlayerControls? controls;

    /// <summary>The player's controls: the axes and the handbrake, plus the on-screen buttons held down.</summary>
    /// <remarks>Keys and buttons are read as they are (−1, 0 or 1) and eased by the steering's own lag on
    /// game time; a stick's value is taken as it stands.</remarks>
    private DriveInput ReadPlayerInput()
    {
        var input = Host.Input;
        if (controls is not null) return controls.Read(input, out _keySteering);
        float steer = input.GetAxisRaw("Horizontal");
        float throttle = input.GetAxisRaw("Vertical");
        _keySteering = !input.IsAnalog("Horizontal");
        if (leftButton?.IsHeld == true) steer -= 1f;
        if (rightButton?.IsHeld == true) steer += 1f;
        if (accelerateButton?.IsHeld == true) throttle += 1f;
        if (brakeButton?.IsHeld == true) throttle -= 1f;
        return new DriveInput(Math.Clamp(steer, -1f, 1f), Math.Clamp(throttle, -1f, 1f), input.GetButton(HandbrakeButton));
    }
}
