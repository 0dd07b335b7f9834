using System.Buffers.Binary;
using System.Numerics;
using Skyway.Game.records;

namespace Skyway.Game.replay;

/// <summary>
/// The step stream of a replay file. Each step: the car's pose, then the rival's when there is one,
/// then the three piece clocks. A pose is its position's change from the step before in signed
/// 16-bit millimetres per axis (or, after the marker −32768, the position itself as three signed
/// 24-bit millimetres: the first step, a respawn), then the rotation packed as in the ghost file.
/// A clock is its change in whole units as one byte (255: a signed 32-bit change follows).
/// A steady step takes 13 bytes, the ghost file's size, with the clocks included.
/// </summary>
public static class ReplayStream
{
    /// <summary>The most bytes one step can take.</summary>
    public const int MaxStepBytes = 2 * MaxPoseBytes + ReplayClocks.Count * 5;

    private const int MaxPoseBytes = 2 + 9 + 4;
    private const short Jump = short.MinValue;
    private const int Millimetres = 1000;
    private const int MaxMillimetres = (1 << 23) - 1;

    /// <summary>The last quantized position of one track (the car's or the rival's).</summary>
    public struct Track
    {
        public int X, Y, Z;
        public bool Started;
    }

    public static int WritePose(Span<byte> into, ref Track track, Vector3 position, Quaternion rotation)
    {
        int x = Millimetre(position.X), y = Millimetre(position.Y), z = Millimetre(position.Z);
        int dx = x - track.X, dy = y - track.Y, dz = z - track.Z;
        int at;
        if (track.Started && Fits(dx) && Fits(dy) && Fits(dz))
        {
            BinaryPrimitives.WriteInt16LittleEndian(into, (short)dx);
            BinaryPrimitives.WriteInt16LittleEndian(into[2..], (short)dy);
            BinaryPrimitives.WriteInt16LittleEndian(into[4..], (short)dz);
            at = 6;
        }
        else
        {
            BinaryPrimitives.WriteInt16LittleEndian(into, Jump);
            WriteInt24(into[2..], x);
            WriteInt24(into[5..], y);
            WriteInt24(into[8..], z);
            at = 11;
        }
        track = new Track { X = x, Y = y, Z = z, Started = true };
        BinaryPrimitives.WriteUInt32LittleEndian(into[at..], GhostFile.PackRotation(rotation));
        return at + 4;
    }

    public static int ReadPose(ReadOnlySpan<byte> from, ref Track track, out Vector3 position, out Quaternion rotation)
    {
        short first = BinaryPrimitives.ReadInt16LittleEndian(from);
        int at;
        if (first == Jump)
        {
            track = new Track { X = ReadInt24(from[2..]), Y = ReadInt24(from[5..]), Z = ReadInt24(from[8..]), Started = true };
            at = 11;
        }
        else
        {
            if (!track.Started) throw new FormatException("the first step has no position");
            track.X += first;
            track.Y += BinaryPrimitives.ReadInt16LittleEndian(from[2..]);
            track.Z += BinaryPrimitives.ReadInt16LittleEndian(from[4..]);
            at = 6;
        }
        position = new Vector3(track.X, track.Y, track.Z) / Millimetres;
        rotation = GhostFile.UnpackRotation(BinaryPrimitives.ReadUInt32LittleEndian(from[at..]));
        return at + 4;
    }

    public static int WriteClock(Span<byte> into, long change)
    {
        if (change is >= 0 and < byte.MaxValue)
        {
            into[0] = (byte)change;
            return 1;
        }
        into[0] = byte.MaxValue;
        BinaryPrimitives.WriteInt32LittleEndian(into[1..], (int)Math.Clamp(change, int.MinValue, int.MaxValue));
        return 5;
    }

    public static int ReadClock(ReadOnlySpan<byte> from, out long change)
    {
        if (from[0] != byte.MaxValue)
        {
            change = from[0];
            return 1;
        }
        change = BinaryPrimitives.ReadInt32LittleEndian(from[1..]);
        return 5;
    }

    private static bool Fits(int d) => d > short.MinValue && d <= short.MaxValue;

    private static int Millimetre(float metres) =>
        float.IsFinite(metres) ? (int)Math.Clamp(MathF.Round(metres * Millimetres), -MaxMillimetres, MaxMillimetres) : 0;

    private static void WriteInt24(Span<byte> into, int value)
    {
        into[0] = (byte)value;
        into[1] = (byte)(value >> 8);
        into[2] = (byte)(value >> 16);
    }

    private static int ReadInt24(ReadOnlySpan<byte> from) => from[0] | from[1] << 8 | (sbyte)from[2] << 16;
}
