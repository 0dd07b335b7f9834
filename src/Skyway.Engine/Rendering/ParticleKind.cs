namespace Skyway.Engine.Rendering;

/// <summary>What a particle emitter throws: weather over a course, or an effect.</summary>
public enum ParticleKind
{
    /// <summary>Fast straight streaks falling through the emitter's box.</summary>
    Rain,
    /// <summary>Slow flakes drifting down and swaying.</summary>
    Snow,
    /// <summary>Bright paper flung up and fluttering down (the finish celebration).</summary>
    Confetti,
    /// <summary>Short-lived hot sparks thrown out in all directions and falling fast.</summary>
    Sparks,
    /// <summary>Grit, sand or snow kicked up behind a sliding wheel: flung back and up, settling fast.</summary>
    Spray,
    /// <summary>Tyre smoke: slow, growing, rising puffs that thin out.</summary>
    Smoke,
    /// <summary>A ring of dust pushed out along the ground (a landing).</summary>
    Puff,
    /// <summary>A rubber mark lying on the road where it was laid, fading away; it does not move.</summary>
    Skid,
    /// <summary>Glowing motes thrown out round a circle and lifting (a checkpoint taken).</summary>
    Ring,
}
