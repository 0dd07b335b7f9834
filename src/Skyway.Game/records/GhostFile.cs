using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text;

namespace Skyway.Game.records;

/// <summary>
/// The ghost file, <c>ghosts/COURSE.ghost</c>: little-endian binary, version 1.
/// <code>
/// "SKYG"  magic
/// u16     version (1)
/// u8 n, n bytes   the course's name (UTF-8)
/// u8      car index
/// u32     steps
/// steps × 13 bytes: position x, y, z as signed 24-bit millimetres; rotation as u32 "smallest
///         three" (2 bits: which component was dropped; 3 × 10 bits: the others, −√½ … √½)
/// u32     CRC-32 of everything before it
/// </code>
/// A minute (3,000 steps) takes 39,000 bytes; positions are good to half a millimetre within
/// ±8.3 km of the course's origin.
/// </summary>
public static class GhostFile
{
    public const int Version = 1;
    public const int SampleBytes = 13;

    private const float Millimetres = 1000f;
    private const int MaxMillimetres = (1 << 23) - 1;
    private const float Half = 0.70710678f;
    private const int TenBits = 1023;

    private static ReadOnlySpan<byte> Magic => "SKYG"u8;

    /// <summary>The whole file of a run of <paramref name="samples"/> (whole samples, as <see cref="WriteSample"/> wrote them).</summary>
    public static byte[] Write(string course, int car, ReadOnlySpan<byte> samples)
    {
        var name = Encoding.UTF8.GetBytes(course);
        if (name.Length > byte.MaxValue) throw new ArgumentException("course name too long", nameof(course));
        int steps = samples.Length / SampleBytes;
        var file = new byte[4 + 2 + 1 + name.Length + 1 + 4 + steps * SampleBytes + 4];
        var at = file.AsSpan();
        Magic.CopyTo(at);
        BinaryPrimitives.WriteUInt16LittleEndian(at[4..], Version);
        at[6] = (byte)name.Length;
        name.CopyTo(at[7..]);
        int i = 7 + name.Length;
        at[i++] = (byte)car;
        BinaryPrimitives.WriteUInt32LittleEndian(at[i..], (uint)steps);
        i += 4;
        samples[..(steps * SampleBytes)].CopyTo(at[i..]);
        i += steps * SampleBytes;
        BinaryPrimitives.WriteUInt32LittleEndian(at[i..], Crc32.HashToUInt32(at[..i]));
        return file;
    }

    /// <summary>Reads a ghost file of <paramref name="course"/>; false with the reason for a
    /// truncated, damaged, foreign or newer file.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, string course, out Ghost? ghost, out string problem)
    {
        ghost = null;
        problem = "";
        if (file.Length < 4 + 2 + 1 || !file[..4].SequenceEqual(Magic)) return Fail("not a ghost file", out problem);
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != Version) return Fail($"version {version}, not {Version}", out problem);
        int nameLength = file[6];
        int head = 7 + nameLength + 1 + 4;
        if (file.Length < head + 4) return Fail("truncated", out problem);
        uint steps = BinaryPrimitives.ReadUInt32LittleEndian(file[(head - 4)..]);
        long length = head + (long)steps * SampleBytes + 4;
        if (file.Length != length) return Fail(file.Length < length ? "truncated" : "trailing bytes", out problem);
        int end = file.Length - 4;
        if (Crc32.HashToUInt32(file[..end]) != BinaryPrimitives.ReadUInt32LittleEndian(file[end..])) return Fail("checksum does not match", out problem);
        string name = Encoding.UTF8.GetString(file.Slice(7, nameLength));
        if (name != course) return Fail($"a ghost of {name}", out problem);

        int car = file[7 + nameLength];
        var positions = new Vector3[steps];
        var rotations = new Quaternion[steps];
        var samples = file[head..end];
        for (int s = 0; s < steps; s++) ReadSample(samples.Slice(s * SampleBytes, SampleBytes), out positions[s], out rotations[s]);
        ghost = new Ghost(course, car, positions, rotations);
        return true;
    }

    /// <summary>Writes one pose as <see cref="SampleBytes"/> bytes.</summary>
    public static void WriteSample(Span<byte> into, Vector3 position, Quaternion rotation)
    {
        WriteInt24(into, Millimetre(position.X));
        WriteInt24(into[3..], Millimetre(position.Y));
        WriteInt24(into[6..], Millimetre(position.Z));
        BinaryPrimitives.WriteUInt32LittleEndian(into[9..], PackRotation(rotation));
    }

    /// <summary>Reads one pose written by <see cref="WriteSample"/>.</summary>
    public static void ReadSample(ReadOnlySpan<byte> from, out Vector3 position, out Quaternion rotation)
    {
        position = new Vector3(ReadInt24(from), ReadInt24(from[3..]), ReadInt24(from[6..])) / Millimetres;
        rotation = UnpackRotation(BinaryPrimitives.ReadUInt32LittleEndian(from[9..]));
    }

    private static int Millimetre(float metres) =>
        float.IsFinite(metres) ? (int)Math.Clamp(MathF.Round(metres * Millimetres), -MaxMillimetres, MaxMillimetres) : 0;

    private static void WriteInt24(Span<byte> into, int value)
    {
        into[0] = (byte)value;
        into[1] = (byte)(value >> 8);
        into[2] = (byte)(value >> 16);
    }

    private static int ReadInt24(ReadOnlySpan<byte> from) => (from[0] | from[1] << 8 | (sbyte)from[2] << 16);

    // The largest component is dropped (made positive) and rebuilt from the other three.
    internal static uint PackRotation(Quaternion q)
    {
        q = float.IsFinite(q.LengthSquared()) && q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity;
        Span<float> c = [q.X, q.Y, q.Z, q.W];
        int largest = 0;
        for (int i = 1; i < 4; i++)
            if (MathF.Abs(c[i]) > MathF.Abs(c[largest])) largest = i;
        float sign = c[largest] < 0f ? -1f : 1f;
        uint packed = (uint)largest << 30;
        int shift = 20;
        for (int i = 0; i < 4; i++)
        {
            if (i == largest) continue;
            float v = Math.Clamp(c[i] * sign, -Half, Half);
            packed |= (uint)MathF.Round((v + Half) / (2f * Half) * TenBits) << shift;
            shift -= 10;
        }
        return packed;
    }

    internal static Quaternion UnpackRotation(uint packed)
    {
        int largest = (int)(packed >> 30);
        Span<float> c = stackalloc float[4];
        int shift = 20;
        float sum = 0f;
        for (int i = 0; i < 4; i++)
        {
            if (i == largest) continue;
            float v = ((packed >> shift) & TenBits) / (float)TenBits * (2f * Half) - Half;
            c[i] = v;
            sum += v * v;
            shift -= 10;
        }
        c[largest] = MathF.Sqrt(MathF.Max(0f, 1f - sum));
        return Quaternion.Normalize(new Quaternion(c[0], c[1], c[2], c[3]));
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
