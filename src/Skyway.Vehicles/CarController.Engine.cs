namespace Skyway.Vehicles;

public sealed partial class CarController
{
    /// <summary>How fast the revs can climb or fall, rpm per second.</summary>
    private const float RevRate = 9000f;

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
        StopEngineSound();
        StartEngineSound();
        ApplyEngineSound();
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
        if (!engineSound.IsPlaying) engineSound.Play();
    }

    private void StopEngineSound() => engineSound?.Stop();

    /// <summary>Pitch and volume from the revs, within the ranges as they are set now.</summary>
    private void ApplyEngineSound()
    {
        float revs = maxEngineRpm > minEngineRpm ? Math.Clamp((EngineRpm - minEngineRpm) / (maxEngineRpm - minEngineRpm), 0f, 1f) : 0f;
        EngineSoundPitch = minEngineSoundPitch + (maxEngineSoundPitch - minEngineSoundPitch) * revs;
        EngineSoundVolume = minEngineSoundVolume + (maxEngineSoundVolume - minEngineSoundVolume) * revs;
        if (engineSound is null) return;
        engineSound.Pitch = EngineSoundPitch;
        engineSound.Volume = EngineSoundVolume;
    }
}
