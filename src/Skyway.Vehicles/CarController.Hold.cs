using System.Numerics;

namespace Skyway.Vehicles;

public sealed partial class CarController
{
    private bool _held;
    private Vector3 _heldVelocity;
    private Vector3 _heldSpin;

    /// <summary>While set, the player's keys, stick and on-screen buttons do not reach the car: a race
    /// held at its start line. A driver that drives the car itself is not affected.</summary>
    public bool controlsHeld;

    /// <summary>Held still where it stands: nothing moves it, not even a hammer, until <see cref="Release"/>.</summary>
    public bool IsHeld => _held;

    /// <summary>Stops the car where it stands and keeps its motion for <see cref="Release"/>.</summary>
    public void Hold()
    {
        if (_held || _body is null) return;
        _heldVelocity = _body.Velocity;
        _heldSpin = _body.AngularVelocity;
        _body.IsKinematic = true;
        _held = true;
    }

    /// <summary>Lets the car go on as it was when it was held.</summary>
    public void Release()
    {
        if (!_held || _body is null) return;
        _held = false;
        _body.IsKinematic = false;
        _body.Velocity = _heldVelocity;
        _body.AngularVelocity = _heldSpin;
    }

    /// <summary>A held car that was moved (a respawn) starts from rest when released.</summary>
    public void ForgetMotion() => _heldVelocity = _heldSpin = Vector3.Zero;
}
