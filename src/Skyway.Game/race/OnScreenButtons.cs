using Skyway.Engine.Core;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// Shows or hides the race's arrow and pedal buttons by the player's setting: always, never, or
/// (auto) until the player drives with the keyboard or a gamepad, and again after a click or touch
/// on the HUD. The respawn, cars, pause, sound and music buttons are not its business.
/// </summary>
/// <remarks>It hides the buttons themselves, never their panel, whose activity the race's own
/// rules switch (the countdown keeps it off).</remarks>
public sealed class OnScreenButtons : Behaviour
{
    /// <summary>The arrows and pedals.</summary>
    public SceneObject[] pads = [];

    private PlayerSettings _settings = null!;
    private bool _keysDrive;

    protected override void Awake() => _settings = PlayerSettings.Of(Host);

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetMouseButtonDown(0)) _keysDrive = false;
        else if (input.GetAxisRaw("Horizontal") != 0f || input.GetAxisRaw("Vertical") != 0f || input.GetButton(CarController.HandbrakeButton)) _keysDrive = true;
        bool show = _settings.Current.DrivingButtons switch
        {
            DrivingButtons.On => true,
            DrivingButtons.Off => false,
            _ => !_keysDrive,
        };
        foreach (var pad in pads)
            if (pad.ActiveSelf != show) pad.SetActive(show);
    }
}
