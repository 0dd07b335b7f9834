using Skyway.Engine.Core;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>Gives the player's car the steering keys' sensitivity of the settings, and again whenever the
/// settings change.</summary>
public sealed class KeySteeringSetting : Behaviour
{
    private PlayerSettings _settings = null!;
    private CarController? _car;
    private int _applied = -1;

    protected override void Awake()
    {
        _settings = PlayerSettings.Of(Host);
        _car = GetComponent<CarController>();
        Apply();
    }

    protected override void Update()
    {
        if (_settings.Version != _applied) Apply();
    }

    private void Apply()
    {
        _applied = _settings.Version;
        if (_car is not null) _car.keySensitivity = _settings.Current.SteeringSensitivity;
    }
}
