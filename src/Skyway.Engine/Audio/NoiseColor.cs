namespace Skyway.Engine.Audio;

/// <summary>The spectrum of synthesised noise.</summary>
public enum NoiseColor
{
    /// <summary>Equal power at every frequency: hiss, sparks, crash.</summary>
    White,
    /// <summary>Power falling 3 dB per octave: wind, rain, engine rumble.</summary>
    Pink,
}
