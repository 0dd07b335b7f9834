using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// The particles of one emitter, simulated in world space in arrays sized once. Live particles
/// are packed at the front: a renderer reads indices 0 … <see cref="Count"/> − 1 of
/// <see cref="Positions"/>, <see cref="Velocities"/> (rain draws as streaks along it),
/// <see cref="Colors"/>, <see cref="Sizes"/>, <see cref="Ages"/> and <see cref="Lifetimes"/>.
/// </summary>
/// <remarks>Stepping allocates nothing. The order of particles changes as they die (the last
/// one takes the place of a dead one), so a renderer must not keep indices across frames.</remarks>
public sealed class ParticleSimulation
{
    private static readonly Color32[] s_confetti =
    [
        new(255, 64, 64), new(255, 200, 40), new(60, 200, 90), new(60, 140, 255), new(220, 90, 230), new(255, 255, 255),
    ];

    private readonly float[] _phases;
    private uint _random;
    private float _owed;

    public ParticleSimulation(ParticleKind kind, int capacity, uint seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Kind = kind;
        Positions = new Vector3[capacity];
        Velocities = new Vector3[capacity];
        Colors = new Color32[capacity];
        Sizes = new float[capacity];
        Ages = new float[capacity];
        Lifetimes = new float[capacity];
        _phases = new float[capacity];
        _random = seed == 0 ? 1u : seed;
    }

    public ParticleKind Kind { get; set; }
    public int Capacity => Positions.Length;

    /// <summary>Live particles, packed at the front of the arrays.</summary>
    public int Count { get; private set; }

    public Vector3[] Positions { get; }
    public Vector3[] Velocities { get; }
    public Color32[] Colors { get; }
    public float[] Sizes { get; }
    public float[] Ages { get; }
    public float[] Lifetimes { get; }

    /// <summary>Moves every particle by <paramref name="dt"/> seconds, drops the dead, then emits
    /// <paramref name="rate"/> per second (fractions carry over) while <paramref name="emitting"/>.
    /// Particles start inside the box of <paramref name="area"/> centred on <paramref name="origin"/>;
    /// rain and snow start on its top face and end at its bottom.</summary>
    public void Step(float dt, Vector3 origin, Vector3 area, float rate, Color32 color, bool emitting)
    {
        if (dt <= 0f) return;
        float floor = origin.Y - area.Y * 0.5f;
        var (gravity, drag) = Forces(Kind);
        float keep = Math.Max(0f, 1f - drag * dt);
        for (int i = 0; i < Count;)
        {
            float age = Ages[i] + dt;
            ref var p = ref Positions[i];
            if (age >= Lifetimes[i] || (IsWeather && p.Y < floor))
            {
                Kill(i);
                continue;
            }
            Ages[i] = age;
            if (Kind == ParticleKind.Skid)
            {
                // A mark stays where it was laid; its velocity holds its direction along the road.
                i++;
                continue;
            }
            ref var v = ref Velocities[i];
            v.Y += gravity * dt;
            v *= keep;
            p += v * dt;
            if (Kind is ParticleKind.Snow or ParticleKind.Confetti)
                p.X += MathF.Sin(age * 1.7f + _phases[i]) * 0.6f * dt;
            i++;
        }

        if (!emitting || rate <= 0f)
        {
            _owed = 0f;
            return;
        }
        _owed += rate * dt;
        int due = (int)_owed;
        _owed -= due;
        Emit(due, origin, area, color);
    }

    /// <summary>Adds up to <paramref name="count"/> particles at once (a burst of sparks or
    /// confetti); as many as there is room for.</summary>
    public void Emit(int count, Vector3 origin, Vector3 area, Color32 color)
    {
        for (int n = 0; n < count && Count < Capacity; n++) Spawn(Count++, origin, area, color);
    }

    /// <summary>Adds one particle at <paramref name="position"/> heading along <paramref name="direction"/>
    /// (a skid mark along the car's path), when there is room. Returns false when full.</summary>
    public bool Lay(Vector3 position, Vector3 direction, Color32 color)
    {
        if (Count >= Capacity) return false;
        int i = Count++;
        Spawn(i, position, Vector3.Zero, color);
        Positions[i] = position;
        if (Kind == ParticleKind.Skid) Velocities[i] = direction;
        return true;
    }

    public void Clear()
    {
        Count = 0;
        _owed = 0f;
    }

    private bool IsWeather => Kind is ParticleKind.Rain or ParticleKind.Snow;

    private static (float Gravity, float Drag) Forces(ParticleKind kind) => kind switch
    {
        ParticleKind.Rain => (0f, 0f),
        ParticleKind.Snow => (0f, 0f),
        ParticleKind.Confetti => (-4f, 1.5f),
        ParticleKind.Spray => (-6f, 2.5f),
        ParticleKind.Smoke => (0.8f, 1.8f),
        ParticleKind.Puff => (-0.5f, 3.5f),
        ParticleKind.Skid => (0f, 0f),
        ParticleKind.Ring => (1.5f, 2.5f),
        _ => (-9.81f, 0.5f),
    };

    private void Spawn(int i, Vector3 origin, Vector3 area, Color32 color)
    {
        var half = area * 0.5f;
        var inside = origin + new Vector3(Range(-half.X, half.X), Range(-half.Y, half.Y), Range(-half.Z, half.Z));
        var onTop = inside with { Y = origin.Y + half.Y };
        Ages[i] = 0f;
        Colors[i] = color;
        _phases[i] = Range(0f, MathF.Tau);
        switch (Kind)
        {
            case ParticleKind.Rain:
                Start(i, onTop, new Vector3(0f, -Range(13f, 16f), 0f), area.Y / 13f + 0.1f, Range(0.02f, 0.03f));
                break;
            case ParticleKind.Snow:
                Start(i, onTop, new Vector3(0f, -Range(0.9f, 1.6f), 0f), area.Y / 0.9f + 0.1f, Range(0.05f, 0.1f));
                break;
            case ParticleKind.Confetti:
                Start(i, inside, new Vector3(Range(-2f, 2f), Range(3f, 7f), Range(-2f, 2f)), Range(3f, 5f), Range(0.08f, 0.12f));
                Colors[i] = s_confetti[(int)(Next() % (uint)s_confetti.Length)];
                break;
            case ParticleKind.Spray:
                Start(i, inside, new Vector3(Range(-1.5f, 1.5f), Range(1f, 3.5f), Range(-1.5f, 1.5f)), Range(0.4f, 0.8f), Range(0.12f, 0.22f));
                break;
            case ParticleKind.Smoke:
                Start(i, inside, new Vector3(Range(-0.6f, 0.6f), Range(0.3f, 1.2f), Range(-0.6f, 0.6f)), Range(1.2f, 2f), Range(0.35f, 0.55f));
                break;
            case ParticleKind.Puff:
                float angle = Range(0f, MathF.Tau);
                Start(i, inside, new Vector3(MathF.Cos(angle), 0.15f, MathF.Sin(angle)) * Range(3f, 6f), Range(0.6f, 1f), Range(0.3f, 0.5f));
                break;
            case ParticleKind.Skid:
                Start(i, inside, Vector3.UnitZ, 8f, 0.22f);
                break;
            case ParticleKind.Ring:
                float around = Range(0f, MathF.Tau);
                var outward = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
                Start(i, origin + outward * half.X, outward * Range(1.5f, 3f) + Vector3.UnitY * Range(0f, 1f), Range(1f, 1.5f), Range(0.25f, 0.4f));
                break;
            default:
                var dir = new Vector3(Range(-1f, 1f), Range(-0.2f, 1f), Range(-1f, 1f));
                float length = dir.Length();
                dir = length > 1e-4f ? dir / length : Vector3.UnitY;
                Start(i, inside, dir * Range(2f, 7f), Range(0.3f, 0.9f), Range(0.02f, 0.04f));
                break;
        }
    }

    private void Start(int i, Vector3 position, Vector3 velocity, float lifetime, float size)
    {
        Positions[i] = position;
        Velocities[i] = velocity;
        Lifetimes[i] = lifetime;
        Sizes[i] = size;
    }

    private void Kill(int i)
    {
        int last = --Count;
        Positions[i] = Positions[last];
        Velocities[i] = Velocities[last];
        Colors[i] = Colors[last];
        Sizes[i] = Sizes[last];
        Ages[i] = Ages[last];
        Lifetimes[i] = Lifetimes[last];
        _phases[i] = _phases[last];
    }

    // xorshift32: cheap, allocation-free and the same sequence for the same seed.
    private uint Next()
    {
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _random = x;
    }

    private float Range(float min, float max) => min + (max - min) * ((Next() >> 8) / (float)(1 << 24));
}
