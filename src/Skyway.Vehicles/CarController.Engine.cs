namespace Skyway.Vehicles;

public sealed partial class CarController
{
    /// <summary>How fast the revs can climb or fall, rpm per second.</summary>
    private const float RevRate = 9000f;

    /// <summary>How far up its volume range a ticking-over engine is heard, so an idling car is not mute.</summary>
    public const float IdleLoudness = 0.3f;

    /// <summary>Real seconds the engine's note takes to follow the revs (and a change of time scale):
    /// a throttle stab bends the pitch up over a short rise instead of jumping.</summary>
    public const float SoundLag = 0.12f;

    // The revs (0 idle … 1 red line) and the slow-motion factor the sound has caught up with.
    private float _heardRevs;
    private float _heardTime = 1f;

    /// <summary>Engine revs: idle to red line through each gear as the car gathers speed.</summary>
    public float EngineRpm { get; private set; }

    /// <summary>The engine sound's pitch and volume for the present revs, within the set ranges.</summary>
    public float EngineSoundPitch { get; private set; }
    public float EngineSoundVolume { get; private set; }

    /// <summary>Gear the revs are shaped by, 1 … <see cref="gears"/>.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Starts the engine sound afresh from idle with the present pitch and volume ranges.</summary>
    public void ReinitEngineSounds()
    {
        EngineRpm = minEngineRpm;
        _heardRevs = 0f;
        _heardTime = TimeFactor();
        StopEngineSound();
        StartEngineSound();
    }

    private void RunEngine(DriveInput input, float dt)
    {
        float top = MathF.Max(EffectiveTopSpeed, 1f);
        float share = Math.Clamp(MathF.Abs(SpeedKmh) / top, 0f, 1f);
        int count = Math.Max(gears, 1);
        float position = share * count;
        int gear = Math.Min((int)position, count - 1);
        float inGear = position - gear;
        // A standing car revs with the throttle; a moving one climbs through each gear.
        float free = MathF.Abs(input.Throttle) * 0.6f;
        float target = minEngineRpm + (maxEngineRpm - minEngineRpm) * MathF.Max(free * (1f - share), gear == 0 ? inGear : 0.35f + 0.65f * inGear);
        EngineRpm = EngineRpm + Math.Clamp(target - EngineRpm, -RevRate * dt, RevRate * dt);
        Gear = gear + 1;
    }

    private void StartEngineSound()
    {
        if (EngineRpm < minEngineRpm) EngineRpm = minEngineRpm;
        if (engineSound is null) return;
        engineSound.Loop = true;
        // The sound starts at the revs' own pitch and volume, never at the source's defaults.
        ApplyEngineSound(0f);
        if (!engineSound.IsPlaying) engineSound.Play();
    }

    private void StopEngineSound() => engineSound?.Stop();

    /// <summary>Pitch and volume from the revs, within the ranges as they are set now; the note
    /// follows the revs over <see cref="SoundLag"/> of real time. In slow motion the engine sounds
    /// lower and quieter, as a slowed world would.</summary>
    private void ApplyEngineSound(float realSeconds)
    {
        float revs = maxEngineRpm > minEngineRpm ? Math.Clamp((EngineRpm - minEngineRpm) / (maxEngineRpm - minEngineRpm), 0f, 1f) : 0f;
        float follow = 1f - MathF.Exp(-realSeconds / SoundLag);
        _heardRevs += (revs - _heardRevs) * follow;
        _heardTime += (TimeFactor() - _heardTime) * follow;
        float slowPitch = 0.5f + 0.5f * _heardTime, slowVolume = 0.4f + 0.6f * _heardTime;
        EngineSoundPitch = (minEngineSoundPitch + (maxEngineSoundPitch - minEngineSoundPitch) * _heardRevs) * slowPitch;
        EngineSoundVolume = (minEngineSoundVolume + (maxEngineSoundVolume - minEngineSoundVolume) * (IdleLoudness + (1f - IdleLoudness) * _heardRevs)) * slowVolume;
        if (engineSound is null) return;
        engineSound.Pitch = EngineSoundPitch;
        engineSound.Volume = EngineSoundVolume;
    }

    // 1 at full speed, 0 when time stands still.
    private float TimeFactor() => Math.Clamp(Clock.TimeScale, 0f, 1f);
}
