using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>
/// Keeps its object (the camera rig) behind and above its target car as its <see cref="view"/> says,
/// looking past the car down the road. The heading it sits behind follows the car's direction of
/// travel, smoothed, so the car's wiggles on a straight do not swing the view; it also learns the rate
/// the car turns at and turns with it, so a steady bend leaves it in line behind the car, and it looks
/// a little into the bend. It never sits inside something solid: a wall or a deck between car and
/// camera pulls it in. An on-board view rides fixed to the car's body instead. Told to stop following
/// (a crash) it stays where it is and only keeps looking at the car. As a component it can be disabled
/// while something else moves the rig by hand; enabled again it glides back from wherever the rig
/// was left, as it does after leaving an on-board view.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>, after the car has moved, on game time: it freezes with the
/// game at time scale 0 and eases slowly in slow motion. It follows the car as it is drawn (between
/// physics steps), so the car sits still on screen.</remarks>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>Speed above which the direction of travel shares in the heading with the car's nose, m/s.</summary>
    private const float TravelSpeed = 3f;

    /// <summary>Height over the car's origin of the point kept in sight through walls and looked at
    /// once the camera stops following: about the middle of a car, metres.</summary>
    public const float FocusHeight = 1f;

    /// <summary>Gap kept between the camera and a surface it would otherwise sit in, metres.</summary>
    private const float Clearance = 0.4f;

    /// <summary>The fastest turn it learns, radians per second (a car turns at 1.3 at most), so that a
    /// jump of the car (a respawn) or of its travel (slowing below <see cref="TravelSpeed"/>) teaches it little.</summary>
    private const float MaxTurn = 2f;

    public Transform? target;

    /// <summary>Where it sits and looks; a change is eased in at <see cref="followRate"/>.</summary>
    public ChaseView view = ChaseView.Default;

    /// <summary>Smoothing rates, per second: higher follows more tightly. The heading closes on the
    /// travel at <see cref="turnRate"/> and learns its rate of turn at <see cref="turnLearnRate"/>;
    /// <see cref="followRate"/> eases the height, a change of view and a glide back in.</summary>
    public float followRate = 8f;
    public float turnRate = 5f;
    public float turnLearnRate = 4f;

    /// <summary>How far the look leads into a bend, metres per degree per second of turn.</summary>
    public float bendLead = 0.01f;

    private float _yaw;
    private float _turn;
    private float _travelYaw;
    private bool _hasTravel;
    private float _back;
    private float _side;
    private bool _hasOffset;
    private Vector3 _lastCar;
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
        var focus = car + Vector3.UnitY * FocusHeight;
        if (!IsFollowing)
        {
            Transform.Rotation = Rotations.LookRotation(focus - Transform.Position, Vector3.UnitY);
            return;
        }
        TrackHeading(car, dt);
        if (view.OnBoard)
        {
            RideOnBoard();
            return;
        }

        var heading = Heading(_yaw);
        var right = Vector3.Cross(heading, Vector3.UnitY);
        // The offset is kept about the heading, so a turn swings the camera round with the car at once;
        // only its length eases (a change of view, a glide back in).
        if (!_hasOffset)
        {
            var offset = Flat(Transform.Position - car);
            (_back, _side) = (-Vector3.Dot(offset, heading), Vector3.Dot(offset, right));
            _hasOffset = true;
        }
        float blend = Blend(followRate, dt);
        _back += (view.Distance - _back) * blend;
        _side -= _side * blend;
        float y = Transform.Position.Y;
        y += (car.Y + view.Height - y) * blend;
        var wanted = car - heading * _back + right * _side;
        Transform.Position = Clear(focus, wanted with { Y = y });
        float lead = Math.Clamp(_turn * (180f / MathF.PI) * bendLead, -3f, 3f);
        var look = car + heading * view.LookAhead + Vector3.UnitY * view.LookHeight + right * lead;
        Transform.Rotation = Rotations.LookRotation(look - Transform.Position, Vector3.UnitY);
    }

    /// <summary>Turns the heading after the travel: with the turn rate it has learned, and closing the gap left.</summary>
    private void TrackHeading(Vector3 car, float dt)
    {
        float travel = YawOf(Travel(car, dt));
        if (_hasTravel)
        {
            float rate = Math.Clamp(Wrap(travel - _travelYaw) / dt, -MaxTurn, MaxTurn);
            _turn += (rate - _turn) * Blend(turnLearnRate, dt);
        }
        _travelYaw = travel;
        _hasTravel = true;
        _yaw = Wrap(_yaw + _turn * dt + Wrap(travel - _yaw) * Blend(turnRate, dt));
    }

    /// <summary>Fixed to the car's body, as drawn; the chase view glides in from here when it is chosen again.</summary>
    private void RideOnBoard()
    {
        var pose = target!.DrawLocalToWorld;
        var eye = Vector3.Transform(new Vector3(0f, view.Height, view.Distance), pose);
        var look = Vector3.Transform(new Vector3(0f, view.LookHeight, -view.LookAhead), pose);
        Transform.Position = eye;
        Transform.Rotation = Rotations.LookRotation(look - eye, Vector3.TransformNormal(Vector3.UnitY, pose));
        _hasOffset = false;
    }

    /// <summary>The flat way the car goes: half its direction of travel and half its nose, or the nose
    /// alone when it is slow. In a bend the middle of a car travels a little inside its nose (more the
    /// slower it goes) and in a slide outside it; the half of each keeps the view in line with the car
    /// and still shows where a slide is taking it.</summary>
    private Vector3 Travel(Vector3 car, float dt)
    {
        var nose = Flat(target!.DrawForward);
        var moved = _hasLast ? Flat(car - _lastCar) / dt : Vector3.Zero;
        _lastCar = car;
        _hasLast = true;
        if (nose.LengthSquared() < 1e-4f) return Heading(_yaw);
        nose = Vector3.Normalize(nose);
        // A jump (a respawn) is no travel.
        float speed = moved.Length();
        if (speed > TravelSpeed && speed < 150f && Vector3.Dot(moved, nose) > 0f) return Vector3.Normalize(moved / speed + nose);
        return nose;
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
        _hasTravel = false;
        _turn = 0f;
        if (target is null) return;
        _ignore = target.SceneObject.GetComponent<Rigidbody>();
        var flat = Flat(target.Forward);
        if (flat.LengthSquared() > 1e-4f) _yaw = YawOf(flat);
    }

    /// <summary>Yaw of a flat direction, radians, positive to the right of −Z.</summary>
    private static float YawOf(Vector3 v) => MathF.Atan2(v.X, -v.Z);

    private static Vector3 Heading(float yaw) => new(MathF.Sin(yaw), 0f, -MathF.Cos(yaw));

    private static float Wrap(float angle) => MathF.IEEERemainder(angle, 2f * MathF.PI);

    private static float Blend(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
