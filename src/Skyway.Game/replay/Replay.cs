using System.Numerics;
using Skyway.Game.records;

namespace Skyway.Game.replay;

/// <summary>
/// A recorded race as read from its file: the car's (and the rival's) pose at every fixed step
/// from go, the moving pieces' clocks at each step and their angles at the first, and the events.
/// </summary>
public sealed class Replay
{
    public required ReplayHeader Header { get; init; }

    public required Vector3[] Positions { get; init; }

    public required Quaternion[] Rotations { get; init; }

    /// <summary>The rival's poses, step by step; null without a rival.</summary>
    public Vector3[]? RivalPositions { get; init; }

    public Quaternion[]? RivalRotations { get; init; }

    /// <summary>Each moving piece's angle at the first step, degrees, in the course's piece order.</summary>
    public required float[] PieceAngles { get; init; }

    /// <summary>The pieces' clocks at every step since the first, by <see cref="track.PhaseClock"/>.</summary>
    public required ReplayClocks Clocks { get; init; }

    public required ReplayEvent[] Events { get; init; }

    public int Steps => Positions.Length;

    /// <summary>The race clock at each checkpoint, by checkpoint number; NaN where none was taken.</summary>
    public double SplitAt(int checkpoint)
    {
        foreach (var e in Events)
            if (e.Kind == ReplayEventKind.Checkpoint && e.Index == checkpoint) return e.Step * RaceClock.StepSeconds;
        return double.NaN;
    }
}
