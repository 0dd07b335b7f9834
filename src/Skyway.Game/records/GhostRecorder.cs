using System.Numerics;

namespace Skyway.Game.records;

/// <summary>
/// Records the player car's pose at every fixed step into a buffer made once, so recording
/// allocates nothing while racing. A run longer than <see cref="MaxSteps"/> keeps no ghost.
/// </summary>
public sealed class GhostRecorder
{
    /// <summary>Ten minutes of fixed steps.</summary>
    public const int MaxSteps = 30_000;

    private readonly byte[] _samples = new byte[MaxSteps * GhostFile.SampleBytes];

    public int Steps { get; private set; }

    /// <summary>The run was longer than the buffer: its ghost is not kept.</summary>
    public bool Overflowed { get; private set; }

    public void Clear()
    {
        Steps = 0;
        Overflowed = false;
    }

    public void Record(Vector3 position, Quaternion rotation)
    {
        if (Steps == MaxSteps)
        {
            Overflowed = true;
            return;
        }
        GhostFile.WriteSample(_samples.AsSpan(Steps * GhostFile.SampleBytes, GhostFile.SampleBytes), position, rotation);
        Steps++;
    }

    /// <summary>The run as a ghost file; null when it overflowed or is empty.</summary>
    public byte[]? ToFile(string course, int car) =>
        Overflowed || Steps == 0 ? null : GhostFile.Write(course, car, _samples.AsSpan(0, Steps * GhostFile.SampleBytes));
}
