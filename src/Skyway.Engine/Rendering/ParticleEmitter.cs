using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// Weather or an effect: emits <see cref="Rate"/> particles a second into the box of
/// <see cref="AreaSize"/> round its object while <see cref="Playing"/>, simulated on game time.
/// A renderer draws <see cref="Simulation"/>'s first <c>Count</c> particles.
/// </summary>
public sealed class ParticleEmitter : RegisteredBehaviour
{
    private const float PrewarmStep = 0.05f;

    public ParticleKind Kind { get; set; } = ParticleKind.Rain;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; } = 200f;

    public Vector3 AreaSize { get; set; } = new(20f, 10f, 20f);
    public Color Color { get; set; } = Color.White;
    public bool Playing { get; set; } = true;

    /// <summary>Most live particles; read once, when the object first wakes.</summary>
    public int Capacity { get; set; } = 1000;

    /// <summary>On each activation, run the weather for a few seconds first so the box starts full, not empty.</summary>
    public bool Prewarm { get; set; }

    public float PrewarmSeconds { get; set; } = 2f;

    /// <summary>The particles; null until the object first wakes.</summary>
    public ParticleSimulation? Simulation { get; private set; }

    public void Play() => Playing = true;

    public void Stop() => Playing = false;

    /// <summary>Seed of the particles' randomness; 0 (the default) takes one from the object's name.
    /// Kept apart from the host's random source, so weather never shifts the game's own draws.</summary>
    public uint Seed { get; set; }

    protected override void Awake() =>
        Simulation = new ParticleSimulation(Kind, Math.Max(1, Capacity), Seed != 0 ? Seed : NameSeed(SceneObject.Name));

    // FNV-1a: the same name gives the same seed in every run (string.GetHashCode does not).
    private static uint NameSeed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h == 0 ? 1u : h;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Prewarm) return;
        for (float t = 0f; t < PrewarmSeconds; t += PrewarmStep) Advance(PrewarmStep);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Simulation?.Clear();
    }

    protected override void Update() => Advance(Clock.DeltaTime);

    protected override void OnCopied() => Simulation = null;

    internal override void Join(RenderRegistry registry) => registry.Add(this);

    internal override void Leave(RenderRegistry registry) => registry.Remove(this);

    private void Advance(float dt)
    {
        if (Simulation is not { } simulation) return;
        simulation.Kind = Kind;
        simulation.Step(dt, Transform.Position, AreaSize, Rate, Color.ToColor32(), Playing);
    }
}
