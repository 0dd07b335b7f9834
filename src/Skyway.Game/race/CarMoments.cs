using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// What the player's car is doing that a player should hear and see: how far its tyres slide, a
/// hard stop, a landing and how hard it came down, a side dragging along a rail or a barrier.
/// Read once a physics step; the race's sounds and sights follow it.
/// </summary>
public sealed class CarMoments : Behaviour
{
    /// <summary>Sideways slide at which the tyres start to squeal, m/s.</summary>
    public const float SlideFrom = 2f;

    /// <summary>The shortest time in the air that makes a landing, s.</summary>
    public const float AirTime = 0.18f;

    /// <summary>After a landing, the shortest time before the next one counts (the springs' rebound is not one), s.</summary>
    public const float Settle = 0.8f;

    /// <summary>How far beyond the body's side a wall counts as touching it, m.</summary>
    public const float ScrapeReach = 0.18f;

    public GamePlayManager race = null!;

    private CarController? _car;
    private Vector3 _bodyHalf = new(0.9f, 0.6f, 2f);
    private float _airborne;
    private float _fallSpeed;
    private float _sinceLanding = Settle;
    private bool _touched;

    /// <summary>The player's car as of the last step; null before the race has one.</summary>
    public CarController? Car => _car;

    /// <summary>The largest sideways slide of a wheel on the ground, m/s.</summary>
    public float Slide { get; private set; }

    /// <summary>Where the sliding wheels meet the road (their middle).</summary>
    public Vector3 SlidePoint { get; private set; }

    /// <summary>Speed through the air or along the road, m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>Ground speed, m/s; 0 in the air.</summary>
    public float RollingSpeed { get; private set; }

    /// <summary>Braking hard at speed with the wheels on the road.</summary>
    public bool HardBraking { get; private set; }

    /// <summary>A side of the car is dragging along a wall; <see cref="ScrapePoint"/> is where.</summary>
    public bool Scraping { get; private set; }

    public Vector3 ScrapePoint { get; private set; }

    /// <summary>The car has just come down: how fast it was falling (m/s) and where.</summary>
    public event Action<float, Vector3>? Landed;

    /// <summary>Wheels on the ground, 0 … 4, as of the last step.</summary>
    public int Grounded { get; private set; }

    protected override void FixedUpdate()
    {
        var car = Resolve();
        if (car?.Body is not { } body || !car.SceneObject.ActiveInHierarchy || race.Phase > RacePhase.Racing)
        {
            Clear();
            return;
        }
        var velocity = body.Velocity;
        Grounded = car.GroundedWheels;
        Wheels(car);
        float along = Vector3.Dot(velocity, car.Transform.Forward);
        Speed = velocity.Length();
        RollingSpeed = Grounded > 0 ? Speed : 0f;
        HardBraking = Grounded >= 2 && car.LastInput.Throttle <= -0.5f && along > 7f;
        Scrape(car, body, velocity);
        Landing(car, velocity);
    }

    private CarController? Resolve()
    {
        if (race._cars.Length == 0) return null;
        var obj = race.PlayerCar;
        if (_car?.SceneObject != obj)
        {
            _car = obj.GetComponent<CarController>();
            _touched = false;
            if (obj.FindChild("Body")?.GetComponent<BoxCollider>() is { } box) _bodyHalf = box.Size * 0.5f;
        }
        return _car;
    }

    private void Wheels(CarController car)
    {
        float slide = 0f;
        var point = Vector3.Zero;
        int sliding = 0;
        foreach (var wheel in car.wheelColliders)
        {
            if (wheel is null || !wheel.GetGroundHit(out var hit)) continue;
            float across = MathF.Abs(hit.SidewaysSlip);
            slide = MathF.Max(slide, across);
            if (across < SlideFrom) continue;
            point += hit.Point;
            sliding++;
        }
        Slide = slide;
        if (sliding > 0) SlidePoint = point / sliding;
    }

    // A short ray out of each side at the body's middle: a steep face within reach is a rail or a
    // barrier the car is rubbing along (the road and ramps lie flat and are never met sideways).
    private void Scrape(CarController car, Rigidbody body, Vector3 velocity)
    {
        Scraping = false;
        if (velocity.Length() < 3f) return;
        var world = PhysicsWorld.Of(Scene);
        var t = car.Transform;
        var middle = t.Position + t.Up * (_bodyHalf.Y + 0.3f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var direction = t.Right * side;
            if (!world.Raycast(middle, direction, _bodyHalf.X + ScrapeReach, out var hit, body)) continue;
            if (MathF.Abs(hit.Normal.Y) > 0.5f) continue;
            Scraping = true;
            ScrapePoint = hit.Point;
            return;
        }
    }

    private void Landing(CarController car, Vector3 velocity)
    {
        const float dt = GameClock.FixedDeltaTime;
        _sinceLanding += dt;
        if (Grounded == 0)
        {
            _airborne += dt;
            _fallSpeed = MathF.Max(0f, -velocity.Y);
            return;
        }
        // The car's first touch of the road after it is placed at the start is no landing.
        bool placed = _touched;
        _touched = true;
        if (placed && _airborne >= AirTime && _fallSpeed > 1f && _sinceLanding >= Settle)
        {
            _sinceLanding = 0f;
            Landed?.Invoke(_fallSpeed, car.Transform.Position);
        }
        _airborne = 0f;
        _fallSpeed = 0f;
    }

    private void Clear()
    {
        Slide = 0f;
        Speed = 0f;
        RollingSpeed = 0f;
        HardBraking = false;
        Scraping = false;
        _airborne = 0f;
    }
}
