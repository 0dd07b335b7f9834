using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Vehicles;

/// <summary>
/// Moves its object (the camera rig) behind and above its target car with smoothing, looking at
/// the car. Told to stop following (a crash) it stays where it is and only keeps looking. As a
/// component it can be disabled while something else moves the rig by hand; enabled again it
/// glides back from wherever the rig was left.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>, after the car has moved, on game time: it freezes with the
/// game at time scale 0 and eases slowly in slow motion.</remarks>
public sealed class ChaseCamera : Behaviour
{
    public Transform? target;

    /// <summary>Distance behind the car and height above it, metres.</summary>
    public float distance = 7f;
    public float height = 2.6f;

    /// <summary>Height above the car's origin that the camera looks at.</summary>
    public float lookHeight = 1f;

    /// <summary>Smoothing rates, per second: higher follows more tightly.</summary>
    public float followRate = 5f;
    public float turnRate = 4f;

    private Vector3 _heading = -Vector3.UnitZ;
    private Vector3 _offset;
    private bool _hasOffset;

    public bool IsFollowing { get; private set; } = true;

    /// <summary>Stops moving after the target; the camera still looks at it.</summary>
    public void StopFollowing() => IsFollowing = false;

    /// <summary>Follows <paramref name="car"/> (or the present target) again.</summary>
    public void Follow(Transform? car = null)
    {
        if (car is not null) target = car;
        IsFollowing = true;
        ResetHeading();
    }

    protected override void OnEnable() => ResetHeading();

    protected override void LateUpdate()
    {
        if (target is null) return;
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        var focus = target.Position + Vector3.UnitY * lookHeight;
        if (IsFollowing)
        {
            var flat = Flat(target.Forward);
            if (flat.LengthSquared() > 1e-4f)
                _heading = Vector3.Normalize(Vector3.Lerp(_heading, Vector3.Normalize(flat), Blend(turnRate, dt)));
            // Smooth the offset from the car rather than the position, so speed adds no lag;
            // height is smoothed on its own so jumps and drops feel soft.
            var car = target.Position;
            if (!_hasOffset) _offset = Flat(Transform.Position - car);
            _hasOffset = true;
            _offset = Vector3.Lerp(_offset, -_heading * distance, Blend(followRate, dt));
            float y = Transform.Position.Y;
            y += (car.Y + height - y) * Blend(followRate, dt);
            Transform.Position = new Vector3(car.X + _offset.X, y, car.Z + _offset.Z);
        }
        Transform.Rotation = Rotations.LookRotation(focus - Transform.Position, Vector3.UnitY);
    }

    private void ResetHeading()
    {
        _hasOffset = false;
        if (target is null) return;
        var flat = Flat(target.Forward);
        if (flat.LengthSquared() > 1e-4f) _heading = Vector3.Normalize(flat);
    }

    private static float Blend(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
