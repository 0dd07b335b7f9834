using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>
/// Keeps its object (the camera rig) close behind and above its target car, looking at it. The
/// heading it sits behind follows the car's direction of travel, smoothed, so the car's wiggles on a
/// straight do not swing the view and the road ahead stays in sight; in a bend it looks a little
/// into the turn. It never sits inside something solid: a wall or a deck between car and camera pulls
/// it in. Told to stop following (a crash) it stays where it is and only keeps looking. As a
/// component it can be disabled while something else moves the rig by hand; enabled again it glides
/// back from wherever the rig was left.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>, after the car has moved, on game time: it freezes with the
/// game at time scale 0 and eases slowly in slow motion. It follows the car as it is drawn (between
/// physics steps), so the car sits still on screen.</remarks>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>Speed above which the direction of travel, not the car's nose, sets the heading, m/s.</summary>
    private const float TravelSpeed = 3f;

    /// <summary>Gap kept between the camera and a surface it would otherwise sit in, metres.</summary>
    private const float Clearance = 0.4f;

    public Transform? target;

    /// <summary>Distance behind the car and height above it, metres.</summary>
    public float distance = 6.2f;
    public float height = 2.3f;

    /// <summary>Height above the car's origin that the camera looks at.</summary>
    public float lookHeight = 1f;

    /// <summary>Smoothing rates, per second: higher follows more tightly. The heading turns at
    /// <see cref="turnRate"/>; <see cref="followRate"/> eases the height and a glide back in.</summary>
    public float followRate = 8f;
    public float turnRate = 5f;

    /// <summary>How far the look leads into a bend, metres per degree the travel is ahead of the view.</summary>
    public float bendLead = 0.12f;

    private Vector3 _heading = -Vector3.UnitZ;
    private Vector3 _offset;
    private bool _hasOffset;
    private Vector3 _lastFocus;
    private bool _hasLast;
    private Rigidbody? _ignore;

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
        var car = target.DrawPosition;
        var focus = car + Vector3.UnitY * lookHeight;
        if (!IsFollowing)
        {
            Transform.Rotation = Rotations.LookRotation(focus - Transform.Position, Vector3.UnitY);
            return;
        }
        var travel = Travel(car, dt);
        _heading = Turn(_heading, travel, Blend(turnRate, dt));
        // The offset eases back only after a glide in (enabled again, respawned); at the car's side
        // it is exact, so speed adds no lag.
        if (!_hasOffset) _offset = Flat(Transform.Position - car);
        _hasOffset = true;
        _offset = Vector3.Lerp(_offset, -_heading * distance, Blend(followRate, dt));
        float y = Transform.Position.Y;
        y += (car.Y + height - y) * Blend(followRate, dt);
        var wanted = new Vector3(car.X + _offset.X, y, car.Z + _offset.Z);
        Transform.Position = Clear(focus, wanted);
        // Look where the travel is heading: on a straight that is the car, in a bend a little inside it.
        float lead = Rotations.YawBetween(_heading, travel) * bendLead;
        var side = Vector3.Cross(_heading, Vector3.UnitY);
        var look = focus + side * Math.Clamp(lead, -3f, 3f);
        Transform.Rotation = Rotations.LookRotation(look - Transform.Position, Vector3.UnitY);
    }

    /// <summary>The flat direction of travel, or the car's nose when it is slow.</summary>
    private Vector3 Travel(Vector3 car, float dt)
    {
        var nose = Flat(target!.DrawForward);
        var moved = _hasLast ? Flat(car - _lastFocus) / dt : Vector3.Zero;
        _lastFocus = car;
        _hasLast = true;
        // A jump (a respawn) is no travel.
        float speed = moved.Length();
        if (speed > TravelSpeed && speed < 150f && Vector3.Dot(moved, nose) > 0f) return moved / speed;
        return nose.LengthSquared() > 1e-4f ? Vector3.Normalize(nose) : _heading;
    }

    /// <summary>The camera position, pulled in towards <paramref name="focus"/> if something solid is in the way.</summary>
    private Vector3 Clear(Vector3 focus, Vector3 wanted)
    {
        var ray = wanted - focus;
        float length = ray.Length();
        if (length < 1e-3f) return wanted;
        _ignore ??= target!.SceneObject.GetComponent<Rigidbody>();
        var direction = ray / length;
        if (!PhysicsWorld.Of(Scene).Raycast(focus, direction, length + Clearance, out var hit, _ignore)) return wanted;
        return focus + direction * MathF.Max(hit.Distance - Clearance, 0.5f);
    }

    private void ResetHeading()
    {
        _hasOffset = false;
        _hasLast = false;
        if (target is null) return;
        _ignore = target.SceneObject.GetComponent<Rigidbody>();
        var flat = Flat(target.Forward);
        if (flat.LengthSquared() > 1e-4f) _heading = Vector3.Normalize(flat);
    }

    private static Vector3 Turn(Vector3 from, Vector3 to, float blend)
    {
        var mixed = Vector3.Lerp(from, to, blend);
        return mixed.LengthSquared() > 1e-6f ? Vector3.Normalize(mixed) : to;
    }

    private static float Blend(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
