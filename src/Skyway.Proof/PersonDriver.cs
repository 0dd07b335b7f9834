using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.flow;
using Skyway.Vehicles;

namespace Skyway.Proof;

/// <summary>
/// Drives the player's car the way a person of its <see cref="Model"/> does at the keyboard, in every
/// race of the run: only through the keys a player has (the arrows, and R to respawn), deciding a few
/// times a second of game time, each decision reaching the keys a reaction later. It watches the car
/// as a player sees it (where it is and which way it points, and how that changes) and looks down the
/// racing line ahead; it slows for bends and for jumps it can see, and presses R when the car leaves
/// the road after a checkpoint. How long a steering key stays down is the model's style. It knows
/// nothing of the car's physics and never touches the AI driver: it reads the race through
/// <see cref="RaceView"/> alone.
/// </summary>
/// <remarks>One set of settings for every course: what a person cannot drive is a fault of the car or the course.</remarks>
public sealed partial class PersonDriver : Behaviour
{
    /// <summary>Segments of the line it looks ahead for the car's place each decision.</summary>
    private const int SearchAhead = 6;

    /// <summary>Sideways acceleration it takes bends with, and braking it plans with, m/s².</summary>
    private const float BendGrip = 6f;
    private const float Braking = 6f;

    /// <summary>Speed it takes a jump at, m/s, held until this far before the ramp's foot.</summary>
    private const float JumpSpeed = 17f;
    private const float RunUp = 14f;

    /// <summary>How fast it reckons a held key turns the car: a sideways pull of about this, m/s².</summary>
    private const float KeyPull = 12f;

    /// <summary>The fastest it drives anywhere, m/s (160 km/h).</summary>
    private const float Cruise = 45f;

    private readonly List<Vector3> _rampFeet = [];
    private readonly List<float> _ramps = [];
    private PersonModel _model = PersonModel.Default;
    private PersonNoise? _noise;
    private RaceView _race;
    private CarView _driving;
    private LineCursor? _line;
    private double _nextDecision;
    private Vector3 _lastPosition;
    private float _lastYaw;
    private double _lastSeen;
    private bool _seen;
    private float _stillTime;
    private float _sinceRespawn;

    /// <summary>The person it drives as; set before the first race.</summary>
    public PersonModel Model
    {
        get => _model;
        set
        {
            _model = value;
            _noise = value.Seed is null ? null : new PersonNoise(value);
        }
    }

    protected override void Update()
    {
        _race = RaceView.Of(Scene);
        if (!TakeOver()) return;
        if (!_driving.Shown)
        {
            LetGo();
            return;
        }
        double now = Clock.Time;
        Fingers(now);
        if (now < _nextDecision) return;
        float interval = _model.Skill.DecisionInterval;
        _nextDecision = now + interval;
        float reaction = _model.Skill.Reaction + (_noise?.ReactionOffset() ?? 0f);
        _noise?.Wander(interval);
        int keys = Decide(out float steer);
        Plan(now + reaction, keys, steer);
    }

    /// <summary>Starts on a new race once it hands the player the controls.</summary>
    private bool TakeOver()
    {
        if (!_race.Running || !_race.HasControls) return false;
        var car = _race.PlayerCar;
        if (car == _driving) return true;
        if (!car.Drivable) return false;
        if (_race.Line is not { } path) return false;
        _line = new LineCursor(path);
        _driving = car;
        LetGo();
        _nextDecision = Clock.Time;
        _seen = false;
        _stillTime = 0f;
        _sinceRespawn = 10f;
        Measure();
        return true;
    }

    /// <summary>Distances along the line of the ramps on the course.</summary>
    private void Measure()
    {
        var line = _line!;
        _ramps.Clear();
        _race.RampFeet(_rampFeet);
        foreach (var foot in _rampFeet) _ramps.Add(line.AlongAt(line.NearestSegment(foot)));
        _ramps.Sort();
    }

    /// <summary>The keys for the pedals and the respawn, and in <paramref name="steer"/> the steering
    /// key's time down (see <see cref="SteeringStyle.KeyDown"/>).</summary>
    private int Decide(out float steer)
    {
        var car = _driving;
        var position = car.Position;
        float yaw = Yaw(car.Forward);
        float since = (float)(Clock.Time - _lastSeen);
        bool fresh = _seen && since > 1e-3f;
        var velocity = fresh ? (position - _lastPosition) / since : Vector3.Zero;
        float yawRate = fresh ? Wrap(yaw - _lastYaw) / since : 0f;
        bool jumped = _seen && Vector3.Distance(position, _lastPosition) > 15f;
        _lastPosition = position;
        _lastYaw = yaw;
        _lastSeen = Clock.Time;
        _seen = true;
        if (jumped)
        {
            velocity = Vector3.Zero;
            yawRate = 0f;
            _line!.Find(position);
            _sinceRespawn = 0f;
        }
        _sinceRespawn += _model.Skill.DecisionInterval;

        // Where the car will be when this decision reaches the keys, as far as the person can tell.
        float reaction = _model.Skill.Reaction;
        var ahead = position + velocity * reaction;
        float heading = yaw + yawRate * reaction;
        var forward = new Vector3(MathF.Sin(heading), 0f, -MathF.Cos(heading));
        float speed = Vector3.Dot(new Vector3(velocity.X, 0f, velocity.Z), forward);
        _line!.Advance(ahead, SearchAhead);

        steer = _model.Style.KeyDown(Wanted(ahead, forward, speed), _model.Skill.DecisionInterval);
        int keys = Pedals(ahead, speed);
        if (ShouldRespawn(position, velocity, speed, keys)) keys |= Bit(Key.R);
        return keys;
    }

    /// <summary>The turn that meets the line ahead (pure pursuit), as a share of what it reckons a held key gives.</summary>
    private float Wanted(Vector3 at, Vector3 forward, float speed)
    {
        float look = Math.Clamp(8f + 0.55f * speed, 10f, 30f);
        var target = _line!.PointAhead(at, look) - at;
        var right = new Vector3(-target.Z, 0f, target.X);
        if (_noise is { } noise && right.LengthSquared() > 1e-6f) target += Vector3.Normalize(right) * noise.Aim;
        float angle = Rotations.YawBetween(forward, target) * (MathF.PI / 180f);
        float v = MathF.Max(speed, 3f);
        float wanted = 2f * v * MathF.Sin(angle) / look;
        float keyRate = MathF.Min(v * 0.6f / 2.6f, KeyPull / v);
        return wanted / keyRate;
    }

    private int Pedals(Vector3 at, float speed)
    {
        var line = _line!;
        float here = line.Along(at);
        float reach = speed * speed / (2f * Braking) + 40f;
        float allowed = Cruise;
        for (int i = Math.Max(line.Segment, 1); i < line.Count - 1 && line.AlongAt(i) - here < reach; i++)
        {
            var curve = line.Bend(i, 2);
            if (MathF.Abs(curve.Turn) < 0.02f) continue;
            float radius = 2f * curve.Radius; // what BendGrip was tuned against
            float bend = MathF.Sqrt(BendGrip * radius);
            allowed = MathF.Min(allowed, MathF.Sqrt(bend * bend + 2f * Braking * MathF.Max(line.AlongAt(i) - here, 0f)));
        }
        foreach (float ramp in _ramps)
        {
            float before = ramp - RunUp - here;
            if (before < 0f || before > reach + 60f) continue;
            allowed = MathF.Min(allowed, MathF.Sqrt(JumpSpeed * JumpSpeed + 2f * Braking * before));
        }
        if (speed > allowed + 0.7f) return Bit(Key.DownArrow);
        if (speed < allowed - 0.7f) return Bit(Key.UpArrow);
        return 0;
    }

    /// <summary>Off the road after a checkpoint (falling below the line), or stuck where it cannot drive on.</summary>
    private bool ShouldRespawn(Vector3 position, Vector3 velocity, float speed, int keys)
    {
        if (!_race.CheckpointReached || _sinceRespawn < 2.5f) return false;
        _stillTime = MathF.Abs(speed) < 0.5f && (keys & Bit(Key.UpArrow)) != 0 ? _stillTime + _model.Skill.DecisionInterval : 0f;
        var road = _line!.PointUnder(position, 3, 1);
        bool falling = position.Y < road.Y - 1.5f && velocity.Y < -2f;
        if (!falling && _stillTime < 3f) return false;
        _stillTime = 0f;
        _sinceRespawn = 0f;
        return true;
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, -forward.Z);

    private static float Wrap(float radians) =>
        radians > MathF.PI ? radians - 2f * MathF.PI : radians < -MathF.PI ? radians + 2f * MathF.PI : radians;
}
