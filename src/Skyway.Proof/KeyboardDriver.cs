using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.flow;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Proof;

/// <summary>
/// Drives the player's car the way a person at the keyboard does, in every race of the run: only
/// through the keys a player has (the arrows, and R to respawn), deciding 8 times per second of game
/// time, each decision reaching the keys 0.25 s of game time later. It watches the car as a player
/// sees it (where it is and which way it points, and how that changes) and looks down the racing line
/// ahead; it slows for bends and for jumps it can see, and presses R when the car leaves the road after
/// a checkpoint. It knows nothing of the car's physics and never touches the AI driver: it reads
/// the race through <see cref="RaceView"/> alone.
/// </summary>
/// <remarks>One set of settings for every course: what it cannot drive is a fault of the car or the course.</remarks>
public sealed class KeyboardDriver : Behaviour
{
    public const float DecisionInterval = 0.125f;
    public const float Reaction = 0.25f;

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

    private static readonly Key[] Keys = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.R];

    // The bindings those keys stand for: the driver presses whatever key the player has bound to each.
    private static readonly string[] Bound = [InputMap.HorizontalNegative, InputMap.HorizontalPositive, InputMap.VerticalPositive, InputMap.VerticalNegative, Bindings.Respawn];

    private readonly Queue<(double Due, int Keys)> _pending = new();
    private readonly List<Vector3> _rampFeet = [];
    private readonly List<float> _ramps = [];
    private float[] _along = [];
    private RaceView _race;
    private CarView _driving;
    private WaypointPath? _line;
    private double _nextDecision;
    private int _segment;
    private int _held;
    private Vector3 _lastPosition;
    private float _lastYaw;
    private double _lastSeen;
    private bool _seen;
    private float _steerDebt;
    private float _stillTime;
    private float _sinceRespawn;

    protected override void Update()
    {
        _race = RaceView.Of(Scene);
        if (!TakeOver()) return;
        if (!_driving.Shown)
        {
            _pending.Clear();
            if (_held != 0) Press(0);
            return;
        }
        double now = Clock.Time;
        while (_pending.Count > 0 && _pending.Peek().Due <= now) Press(_pending.Dequeue().Keys);
        if (now < _nextDecision) return;
        _nextDecision = now + DecisionInterval;
        _pending.Enqueue((now + Reaction, Decide()));
    }

    /// <summary>Starts on a new race once it hands the player the controls.</summary>
    private bool TakeOver()
    {
        if (!_race.Running || !_race.HasControls) return false;
        var car = _race.PlayerCar;
        if (car == _driving) return true;
        if (!car.Drivable) return false;
        _line = _race.Line;
        if (_line is null) return false;
        _driving = car;
        _pending.Clear();
        Press(0);
        _nextDecision = Clock.Time;
        _seen = false;
        _segment = 0;
        _steerDebt = _stillTime = 0f;
        _sinceRespawn = 10f;
        Measure();
        return true;
    }

    /// <summary>Distances along the line of its points, and of the ramps on the course.</summary>
    private void Measure()
    {
        var line = _line!;
        _along = new float[line.Count];
        for (int i = 1; i < line.Count; i++) _along[i] = _along[i - 1] + Vector3.Distance(line.GetPoint(i - 1), line.GetPoint(i));
        _ramps.Clear();
        _race.RampFeet(_rampFeet);
        foreach (var foot in _rampFeet)
        {
            int nearest = Nearest(foot, 0, line.Count - 1);
            _ramps.Add(_along[nearest]);
        }
        _ramps.Sort();
    }

    private int Decide()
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
            _segment = Nearest(position, 0, _line!.Count - 1);
            _sinceRespawn = 0f;
        }
        _sinceRespawn += DecisionInterval;

        // Where the car will be when this decision reaches the keys.
        var ahead = position + velocity * Reaction;
        float heading = yaw + yawRate * Reaction;
        var forward = new Vector3(MathF.Sin(heading), 0f, -MathF.Cos(heading));
        float speed = Vector3.Dot(new Vector3(velocity.X, 0f, velocity.Z), forward);
        Follow(ahead);

        int keys = Steer(ahead, forward, speed) | Pedals(ahead, speed);
        if (ShouldRespawn(position, velocity, speed, keys)) keys |= Bit(Key.R);
        return keys;
    }

    private int Steer(Vector3 at, Vector3 forward, float speed)
    {
        float look = Math.Clamp(8f + 0.55f * speed, 10f, 30f);
        var target = PointAhead(at, look) - at;
        float angle = Rotations.YawBetween(forward, target) * (MathF.PI / 180f);
        float v = MathF.Max(speed, 3f);
        // Pure pursuit: the turn that meets the line there, against what a held key gives.
        float wanted = 2f * v * MathF.Sin(angle) / look;
        float keyRate = MathF.Min(v * 0.6f / 2.6f, KeyPull / v);
        _steerDebt = Math.Clamp(_steerDebt + wanted / keyRate, -1.5f, 1.5f);
        if (_steerDebt > 0.5f)
        {
            _steerDebt -= 1f;
            return Bit(Key.RightArrow);
        }
        if (_steerDebt < -0.5f)
        {
            _steerDebt += 1f;
            return Bit(Key.LeftArrow);
        }
        return 0;
    }

    private int Pedals(Vector3 at, float speed)
    {
        float here = Along(at);
        float reach = speed * speed / (2f * Braking) + 40f;
        float allowed = Cruise;
        var line = _line!;
        for (int i = Math.Max(_segment, 1); i < line.Count - 1 && _along[i] - here < reach; i++)
        {
            int a = Math.Max(i - 2, 0), b = Math.Min(i + 2, line.Count - 1);
            float turn = MathF.Abs(Rotations.YawBetween(line.GetPoint(i) - line.GetPoint(a), line.GetPoint(b) - line.GetPoint(i))) * (MathF.PI / 180f);
            if (turn < 0.02f) continue;
            float radius = (_along[b] - _along[a]) / 2f / turn * 2f;
            float bend = MathF.Sqrt(BendGrip * radius);
            allowed = MathF.Min(allowed, MathF.Sqrt(bend * bend + 2f * Braking * MathF.Max(_along[i] - here, 0f)));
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
        _stillTime = MathF.Abs(speed) < 0.5f && (keys & Bit(Key.UpArrow)) != 0 ? _stillTime + DecisionInterval : 0f;
        var line = LinePoint(position);
        bool falling = position.Y < line.Y - 1.5f && velocity.Y < -2f;
        if (!falling && _stillTime < 3f) return false;
        _stillTime = 0f;
        _sinceRespawn = 0f;
        return true;
    }

    /// <summary>Moves the car's place on the line on as it passes the ends of segments.</summary>
    private void Follow(Vector3 at)
    {
        var line = _line!;
        int last = line.Count - 2;
        int best = _segment;
        float bestDistance = DistanceTo(at, _segment);
        for (int k = 1; k <= 6 && _segment + k <= last; k++)
        {
            float d = DistanceTo(at, _segment + k);
            if (d < bestDistance - 0.01f) { bestDistance = d; best = _segment + k; }
        }
        while (best < last && Progress(at, best) > 1f) best++;
        _segment = best;
    }

    private int Nearest(Vector3 at, int from, int to)
    {
        int best = from;
        float bestDistance = float.MaxValue;
        for (int s = from; s < Math.Min(to, _line!.Count - 1); s++)
        {
            float d = DistanceTo(at, s);
            if (d < bestDistance) { bestDistance = d; best = s; }
        }
        return best;
    }

    private float Along(Vector3 at) => _along[_segment] + Math.Clamp(Progress(at, _segment), 0f, 1f) * (_along[_segment + 1] - _along[_segment]);

    /// <summary>The nearest point of the line to <paramref name="at"/>, on the segments about the car's place.</summary>
    private Vector3 LinePoint(Vector3 at)
    {
        var best = Vector3.Zero;
        float bestDistance = float.MaxValue;
        for (int s = Math.Max(_segment - 3, 0); s <= Math.Min(_segment + 1, _line!.Count - 2); s++)
        {
            var a = _line.GetPoint(s);
            var b = _line.GetPoint(s + 1);
            var p = a + (b - a) * Math.Clamp(Progress(at, s), 0f, 1f);
            float d = Vector3.DistanceSquared(Flat(p), Flat(at));
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }


    private Vector3 PointAhead(Vector3 at, float distance)
    {
        var line = _line!;
        int s = _segment;
        var a0 = line.GetPoint(s);
        var from = a0 + (line.GetPoint(s + 1) - a0) * Math.Clamp(Progress(at, s), 0f, 1f);
        var to = line.GetPoint(s + 1);
        while (true)
        {
            float left = Vector3.Distance(from, to);
            if (left >= distance || s + 2 >= line.Count) return from + (to - from) * MathF.Min(distance / MathF.Max(left, 1e-4f), 1f);
            distance -= left;
            s++;
            from = to;
            to = line.GetPoint(s + 1);
        }
    }

    private float Progress(Vector3 at, int s) => _line!.ProgressOn(s, at);

    private float DistanceTo(Vector3 at, int s) => _line!.DistanceTo(s, at);

    /// <summary>Holds the keys of <paramref name="keys"/> and lets go of the rest, as the platform feeds them.</summary>
    private void Press(int keys)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            int bit = 1 << i;
            if ((keys & bit) == (_held & bit)) continue;
            var key = Host.Input.Map.Get(Bound[i], 0) is var bound && bound != Key.None ? bound : Keys[i];
            Host.Input.SetKey(key, (keys & bit) != 0);
        }
        _held = keys;
    }

    private static int Bit(Key key) => 1 << Array.IndexOf(Keys, key);

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, -forward.Z);

    private static float Wrap(float radians) =>
        radians > MathF.PI ? radians - 2f * MathF.PI : radians < -MathF.PI ? radians + 2f * MathF.PI : radians;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
