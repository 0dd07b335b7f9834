using System.Numerics;

namespace Skyway.Game.scenes;

/// <summary>
/// The shape of one generated race course: a straight at <see cref="Height"/> from the start, a
/// checkpoint, a ramp with its slow-motion volume, a gap to jump, a landing straight and the finish,
/// over a crash volume. Later levels are longer, with wider gaps.
/// </summary>
public sealed record CoursePlan(int Theme, float Width, float RunUp, float RampHeight, float Gap, float Landing, bool TwoFinishes)
{
    public const float Height = 30f;

    /// <summary>Where the road starts, just behind the start line.</summary>
    public const float StartZ = 6f;

    public static CoursePlan Career(int mode, int level) =>
        new(mode, 10f, 70f + level * 6f, 2.5f + level * 0.1f, 8f + level, 70f + level * 4f, TwoFinishes: false);

    public static CoursePlan Multiplayer(int level) =>
        new(0, 16f, 80f + level * 6f, 2.5f + level * 0.1f, 8f + level, 80f + level * 4f, TwoFinishes: true);

    public static CoursePlan FreeDrive() => new(0, 24f, 140f, 3f, 10f, 160f, TwoFinishes: false);

    public const float RampLength = 12f;

    /// <summary>Far end (lowest z) of the run-up straight.</summary>
    public float RunUpEnd => StartZ - RunUp;

    public float RampEnd => RunUpEnd - RampLength;

    public float LandingStart => RampEnd - Gap;

    public float LandingEnd => LandingStart - Landing;

    public float FinishZ => LandingEnd + 40f;

    public float CheckpointZ => StartZ - RunUp * 0.5f;

    /// <summary>The car's start on lane <paramref name="laneX"/>, facing down the course (−Z).</summary>
    public Vector3 Start(float laneX) => new(laneX, Height, 0f);

    /// <summary>The racing line of lane <paramref name="laneX"/>, start to a little past the finish.</summary>
    public Vector3[] RacingLine(float laneX) =>
    [
        new(laneX, Height, 0f),
        new(laneX, Height, RunUpEnd + 2f),
        new(laneX, Height + RampHeight, RampEnd),
        new(laneX, Height, LandingStart - 6f),
        new(laneX, Height, FinishZ - 6f),
        new(laneX, Height, LandingEnd + 2f),
    ];
}
