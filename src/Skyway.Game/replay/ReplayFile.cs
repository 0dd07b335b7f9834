/*
 * Packs a finished race into one byte array and turns such an array back into a Replay. Write
 * sizes the buffer first, fills it front to back, and seals it with a CRC-32. TryRead runs Check
 * for magic, version and checksum, and only then lets Read decode the body, with Header and Text
 * moving a shared offset through the fields. No field carries a tag, so Write and the reading
 * methods must handle the same fields in the same order. The methods keep no state between calls,
 * and disk access is left to the caller.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text;
using Skyway.Game.records;

namespace Skyway.Game.replay;

/// <summary>
/// A replay file, <c>replays/NAME.replay</c>: little-endian binary, version 1.
/// <code>
/// "SKYR"  magic
/// u16     version (1)
/// u32     length of the header that follows (to the step count)
/// str8    course name, course content hash, the race (<c>career:2:3</c>); each u8 n, n bytes of UTF-8
/// u8      car; u8 rival car (255: none); u8 outcome; u8 flags (1: the best run)
/// i64     when the race ended, Unix milliseconds
/// u32     race clock at the end, steps
/// u16 n   moving pieces, n × u16 angle at the first step (1/65536 of a turn)
/// u16 n   events, n × (u32 step, u8 kind, u8 number)
/// u32     steps
/// u32 n   stream bytes, then the step stream (<see cref="ReplayStream"/>)
/// u32     CRC-32 of everything before it
/// </code>
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Check refuses any other number, so raising this when the layout changes also stops files
    /// already written from loading.
    /// </summary>
    public const int Version = 1;
    public const string Extension = RecordFiles.ReplayExtension;

    private static ReadOnlySpan<byte> Magic => "SKYR"u8;

    /// <summary>The whole file: <paramref name="header"/>, the piece angles, the events and the step stream.</summary>
    public static byte[] Write(ReplayHeader header, ReadOnlySpan<float> pieceAngles, ReadOnlySpan<ReplayEvent> events, int steps, ReadOnlySpan<byte> stream)
    {
        var text = new[] { header.Course, header.CourseHash, header.Race }.Select(Encoding.UTF8.GetBytes).ToArray();
        // Each length is stored in one byte, so the limit is 255 bytes of UTF-8, not 255
        // characters.
        if (text.Any(t => t.Length > byte.MaxValue)) throw new ArgumentException("a name is too long", nameof(header));
        // Must match exactly what is written below, since the buffer never grows. Names of 5, 16
        // and 10 bytes, 2 pieces and 3 events give 34 + 18 + 4 + 2 + 18 = 76. A new header field
        // has to be added here too.
        int head = text.Sum(t => 1 + t.Length) + 4 + 8 + 4 + 2 + pieceAngles.Length * 2 + 2 + events.Length * 6;
        var file = new byte[4 + 2 + 4 + head + 4 + 4 + stream.Length + 4];
        var span = file.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteUInt32LittleEndian(span[6..], (uint)head);
        int at = 10;
        foreach (var t in text)
        {
            span[at++] = (byte)t.Length;
            t.CopyTo(span[at..]);
            at += t.Length;
        }
        span[at++] = (byte)header.Car;
        // Any negative rival becomes 255, which Header turns back into -1.
        span[at++] = header.RivalCar < 0 ? byte.MaxValue : (byte)header.RivalCar;
        span[at++] = (byte)header.Outcome;
        span[at++] = header.Best ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt64LittleEndian(span[at..], header.RecordedAt.ToUnixTimeMilliseconds());
        at += 8;
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], (uint)header.RaceSteps);
        at += 4;
        BinaryPrimitives.WriteUInt16LittleEndian(span[at..], (ushort)pieceAngles.Length);
        at += 2;
        foreach (float angle in pieceAngles)
        {
            // 90 degrees is stored as 16384. An angle just short of a full turn, such as 359.999,
            // rounds to 65536, which the ushort cast wraps to 0, the same direction.
            BinaryPrimitives.WriteUInt16LittleEndian(span[at..], (ushort)(int)MathF.Round(Turns(angle) * 65536f));
            at += 2;
        }
        BinaryPrimitives.WriteUInt16LittleEndian(span[at..], (ushort)events.Length);
        at += 2;
        foreach (var e in events)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(span[at..], (uint)e.Step);
            span[at + 4] = (byte)e.Kind;
            span[at + 5] = (byte)e.Index;
            at += 6;
        }
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], (uint)steps);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 4)..], (uint)stream.Length);
        at += 8;
        stream.CopyTo(span[at..]);
        at += stream.Length;
        // The offset now stands four bytes from the end, so the sum covers everything from the
        // magic to the last stream byte.
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32.HashToUInt32(span[..at]));
        return file;
    }

    /// <summary>Reads the whole replay; false with the reason for a truncated, damaged, foreign or newer file.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out Replay? replay, out string problem)
    {
        replay = null;
        // Damage is normally caught here; the catch below handles bytes whose checksum matches but
        // whose fields contradict each other or run past the end. The replay stays null in both
        // cases.
        if (!Check(file, out problem)) return false;
        try
        {
            replay = Read(file);
            return true;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or FormatException or ArgumentException)
        {
            problem = "damaged steps";
            return false;
        }
    }

    private static bool Check(ReadOnlySpan<byte> file, out string problem)
    {
        problem = "";
        // The length is tested first, so the slices for magic and version cannot run off a short
        // file.
        if (file.Length < 10 || !file[..4].SequenceEqual(Magic)) return Fail("not a replay file", out problem);
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        // Tested before the checksum, so a file of another version is reported as that and not as
        // damage.
        if (version != Version) return Fail($"version {version}, not {Version}", out problem);
        if (file.Length < 14) return Fail("truncated", out problem);
        int end = file.Length - 4;
        if (Crc32.HashToUInt32(file[..end]) != BinaryPrimitives.ReadUInt32LittleEndian(file[end..]))
            return Fail("truncated or damaged: the checksum does not match", out problem);
        return true;
    }

    private static ReplayHeader Header(ReadOnlySpan<byte> file, out int at)
    {
        // Starts past magic, version and header length; the stored length is not used, as the
        // fields are walked one by one.
        at = 10;
        string course = Text(file, ref at), hash = Text(file, ref at), race = Text(file, ref at);
        int car = file[at], rival = file[at + 1] == byte.MaxValue ? -1 : file[at + 1];
        var outcome = (ReplayOutcome)file[at + 2];
        if (!Enum.IsDefined(outcome)) throw new FormatException("unknown outcome");
        bool best = (file[at + 3] & 1) != 0;
        at += 4;
        var when = DateTimeOffset.FromUnixTimeMilliseconds(BinaryPrimitives.ReadInt64LittleEndian(file[at..]));
        at += 8;
        int raceSteps = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
        at += 4;
        return new ReplayHeader(course, hash, race, car, rival, when, outcome, raceSteps, best);
    }

    private static Replay Read(ReadOnlySpan<byte> file)
    {
        var header = Header(file, out int at);
        int pieces = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);
        at += 2;
        var angles = new float[pieces];
        for (int i = 0; i < pieces; i++, at += 2) angles[i] = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]) / 65536f * 360f;
        int eventCount = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);
        at += 2;
        var events = new ReplayEvent[eventCount];
        for (int i = 0; i < eventCount; i++, at += 6)
            events[i] = new ReplayEvent((int)BinaryPrimitives.ReadUInt32LittleEndian(file[at..]), (ReplayEventKind)file[at + 4], file[at + 5]);
        int steps = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
        int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
        at += 8;
        // A count above int.MaxValue turns negative in the cast and is refused. The stream must
        // end exactly where the checksum starts, with the sum done in long so it cannot overflow.
        // Every step takes at least one byte, so steps above length are impossible, and this
        // bounds the arrays allocated below by the file's size.
        if (steps < 0 || length < 0 || at + (long)length != file.Length - 4 || steps > length) throw new FormatException("steps do not fit");
        var stream = file.Slice(at, length);

        bool rival = header.RivalCar >= 0;
        var positions = new Vector3[steps];
        var rotations = new Quaternion[steps];
        var rivalPositions = rival ? new Vector3[steps] : null;
        var rivalRotations = rival ? new Quaternion[steps] : null;
        var clocks = new ReplayClocks(steps);
        // One running state per car, handed by ref from step to step, so the two must not be
        // mixed.
        ReplayStream.Track car = default, other = default;
        Span<long> total = stackalloc long[ReplayClocks.Count];
        int s = 0;
        for (int step = 0; step < steps; step++)
        {
            s += ReplayStream.ReadPose(stream[s..], ref car, out positions[step], out rotations[step]);
            if (rival) s += ReplayStream.ReadPose(stream[s..], ref other, out rivalPositions![step], out rivalRotations![step]);
            for (int c = 0; c < ReplayClocks.Count; c++)
            {
                s += ReplayStream.ReadClock(stream[s..], out long change);
                // The stream holds changes, while ReplayClocks wants totals: changes of 16, 16 and
                // 20 are stored as 16, 32 and 52.
                total[c] += change;
                clocks.SetUnits(step, c, total[c]);
            }
        }
        // Bytes left over mean the stream was not read the way it was written, for instance with a
        // wrong step count.
        if (s != length) throw new FormatException("trailing steps");
        return new Replay
        {
            Header = header,
            Positions = positions,
            Rotations = rotations,
            RivalPositions = rivalPositions,
            RivalRotations = rivalRotations,
            PieceAngles = angles,
            Clocks = clocks,
            Events = events,
        };
    }

    private static string Text(ReadOnlySpan<byte> file, ref int at)
    {
        int n = file[at];
        string text = Encoding.UTF8.GetString(file.Slice(at + 1, n));
        at += 1 + n;
        return text;
    }

    private static float Turns(float degrees)
    {
        // The remainder keeps its sign, so -90 degrees gives -0.25 and is lifted to 0.75, while
        // 450 gives 0.25.
        float t = degrees / 360f % 1f;
        return t < 0f ? t + 1f : t >= 1f ? 0f : t;
    }

    /// <summary>
    /// Returns false every time, so Check can set the reason and leave in one statement.
    /// </summary>
    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
