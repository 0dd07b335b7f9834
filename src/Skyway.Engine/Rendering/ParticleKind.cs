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
}
