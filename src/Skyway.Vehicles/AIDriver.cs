using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>
/// Drives the <see cref="CarController"/> on its object along a <see cref="WaypointPath"/>: steers
/// for a point ahead on the line, holds <see cref="topSpeed"/>, brakes in time for sharp corners
/// and slows to <see cref="brakeZoneSpeed"/> inside trigger volumes tagged "BrakeZone".
/// </summary>
/// <remarks>
/// It drives only while enabled: enabling makes it the car's <see cref="CarController.Driver"/>,
/// disabling hands the car back (to the player, or parked). Put on the player's car it is the
/// autopilot (<see cref="Autopilot"/>). While it drives, its top speed replaces the car's own.
/// Without a <see cref="path"/> it takes the scene's object tagged "RacingLine" when enabled.
/// </remarks>
public sealed partial class AIDriver : Behaviour, ICarDriver
{
    /// <summary>Tag of the trigger volumes where the driver slows down.</summary>
    public const string BrakeZoneTag = "BrakeZone";

    /// <summary>Tag of a course's racing line, the path taken when none is set.</summary>
    public const string RacingLineTag = "RacingLine";

    public WaypointPath? path;

    /// <summary>Top speed, km/h.</summary>
    public float topSpeed = 160f;

    /// <summary>Sideways acceleration the driver allows itself in corners, m/s².</summary>
    public float cornerGrip = 8f;

    /// <summary>Deceleration it plans its braking with, m/s².</summary>
    public float brakeDeceleration = 7f;

    /// <summary>Speed inside a brake zone, km/h.</summary>
    public float brakeZoneSpeed = 50f;

    private CarController? _car;
    private LineCursor? _line;
    private readonly List<Collider> _zones = [];

    float ICarDriver.TopSpeed => topSpeed;

    /// <summary>Laps completed on a looped path.</summary>
    public int Lap => Line?.Lap ?? 0;

    /// <summary>The path segment the car is on (from point Segment to point Segment + 1).</summary>
    public int Segment => Line?.Segment ?? 0;

    /// <summary>The car's place on <see cref="path"/>, started afresh when the path is another.</summary>
    private LineCursor? Line => path is null ? null : _line?.Path == path ? _line : _line = new LineCursor(path);

    /// <summary>The speed the driver aims for this step, km/h.</summary>
    public float TargetSpeedKmh { get; private set; }

    protected override void Awake() => _car = GetComponent<CarController>();

    protected override void OnEnable()
    {
        _car ??= GetComponent<CarController>();
        if (_car is null) return;
        path ??= Scene.FindWithTag(RacingLineTag)?.GetComponent<WaypointPath>();
        _car.Driver = this;
        Line?.Find(_car.Transform.Position);
        _stuckTime = _reverseTime = 0f;
    }

    protected override void OnDisable()
    {
        if (_car?.Driver == this) _car.Driver = null;
        _zones.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == BrakeZoneTag && !_zones.Contains(other)) _zones.Add(other);
    }

    protected override void OnCopied()
    {
        _car = null;
        _line = null;
        _zones.Clear();
    }

    public DriveInput Drive(CarController car, float dt)
    {
        if (Line is not { Count: >= 2 } line) return DriveInput.Parked;
        var position = car.Transform.Position;
        line.Advance(position, SearchAhead);
        float speed = car.SpeedKmh / 3.6f;
        var target = line.PointAhead(position, LookAhead(speed));
        float steer = Math.Clamp(Rotations.YawBetween(car.Transform.Forward, target - position) / MathF.Max(car.CurrentMaxSteerAngle, 1f), -1f, 1f);

        float wanted = MathF.Min(topSpeed / 3.6f, CornerSpeed(line, position, speed));
        LeaveZones(car);
        if (_zones.Count > 0) wanted = MathF.Min(wanted, brakeZoneSpeed / 3.6f);
        if (line.PastEnd(position)) wanted = 0f;
        TargetSpeedKmh = wanted * 3.6f;

        float error = wanted - speed;
        float throttle = error > 0f ? Math.Clamp(error * 0.5f, 0f, 1f) : error < -1f ? -Math.Clamp(-error * 0.3f, 0f, 1f) : 0f;
        return Unstick(new DriveInput(steer, throttle), speed, dt);
    }

    /// <summary>Drops brake zones the car has wholly left (or that were switched off).</summary>
    private void LeaveZones(CarController car)
    {
        var centre = car.Body?.WorldCenterOfMass ?? car.Transform.Position;
        var reach = car.Transform.Forward * 2.5f;
        for (int i = _zones.Count - 1; i >= 0; i--)
        {
            var zone = _zones[i];
            bool inside = zone.ContainsPoint(centre) || zone.ContainsPoint(centre + reach) || zone.ContainsPoint(centre - reach);
            if (!zone.IsActiveAndEnabled || !inside) _zones.RemoveAt(i);
        }
    }
}
