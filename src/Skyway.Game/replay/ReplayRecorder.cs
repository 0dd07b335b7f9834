using System.Numerics;
using Skyway.Game.records;

namespace Skyway.Game.replay;

/// <summary>
/// Records a race for its replay into buffers made once: the car's (and the rival's) pose, the
/// moving pieces' clocks at every fixed step, and the race's events, so recording allocates nothing
/// while racing. A race longer than <see cref="MaxSteps"/> keeps no replay.
/// </summary>
public sealed class ReplayRecorder
{
    public const int MaxSteps = GhostRecorder.MaxSteps;
    public const int MaxPieces = 4096;
    public const int MaxEvents = 4096;

    private readonly byte[] _stream = new byte[MaxSteps * ReplayStream.MaxStepBytes];
    private readonly float[] _pieces = new float[MaxPieces];
    private readonly ReplayEvent[] _events = new ReplayEvent[MaxEvents];
    private readonly long[] _clocks = new long[ReplayClocks.Count];
    private ReplayStream.Track _car, _rival;
    private int _bytes, _pieceCount, _eventCount;

    public int Steps { get; private set; }

    public bool HasRival { get; private set; }

    /// <summary>The race was longer than the buffers: its replay is not kept.</summary>
    public bool Overflowed { get; private set; }

    public ReadOnlySpan<ReplayEvent> Events => _events.AsSpan(0, _eventCount);

    /// <summary>Bytes of the step stream so far.</summary>
    public int StreamBytes => _bytes;

    /// <summary>Starts a recording; <paramref name="rival"/> when a rival's poses follow each car's.</summary>
    public void Clear(bool rival)
    {
        Steps = _bytes = _pieceCount = _eventCount = 0;
        _car = _rival = default;
        Array.Clear(_clocks);
        HasRival = rival;
        Overflowed = false;
    }

    /// <summary>The moving pieces' angles at the first step, degrees, in the course's piece order.</summary>
    public void SetPieceAngle(int piece, float degrees)
    {
        if (piece >= MaxPieces) return;
        _pieces[piece] = degrees;
        _pieceCount = Math.Max(_pieceCount, piece + 1);
    }

    /// <summary>One fixed step: the poses, and each clock since the first step in its whole units.</summary>
    public void Record(Vector3 position, Quaternion rotation, Vector3 rivalPosition, Quaternion rivalRotation, long frames, long frameTime, long stepTime)
    {
        if (Steps == MaxSteps)
        {
            Overflowed = true;
            return;
        }
        var into = _stream.AsSpan(_bytes);
        int n = ReplayStream.WritePose(into, ref _car, position, rotation);
        if (HasRival) n += ReplayStream.WritePose(into[n..], ref _rival, rivalPosition, rivalRotation);
        n += Clock(into[n..], 0, frames);
        n += Clock(into[n..], 1, frameTime);
        n += Clock(into[n..], 2, stepTime);
        _bytes += n;
        Steps++;
    }

    /// <summary>An event at the step last recorded (the first, before any).</summary>
    public void Event(ReplayEventKind kind, int index = 0)
    {
        if (_eventCount == MaxEvents) return;
        _events[_eventCount++] = new ReplayEvent(Math.Max(0, Steps - 1), kind, index);
    }

    /// <summary>The recording as a replay file; null when it overflowed or is empty.</summary>
    public byte[]? ToFile(ReplayHeader header) =>
        Overflowed || Steps == 0 ? null : ReplayFile.Write(header, _pieces.AsSpan(0, _pieceCount), Events, Steps, _stream.AsSpan(0, _bytes));

    private int Clock(Span<byte> into, int clock, long units)
    {
        long change = units - _clocks[clock];
        _clocks[clock] = units;
        return ReplayStream.WriteClock(into, change);
    }
}
