/*
 * Sends a synthetic drive through GhostRecorder and back through GhostFile.TryRead, then checks
 * that altered bytes, another course's name and an overlong run are each turned down. Run makes
 * the poses, Recorded feeds them in step order to a fresh recorder and returns the file bytes, and
 * the tests compare or damage those bytes. Each test builds its own recorder, so nothing carries
 * over between them.
 */
using System.Numerics;
using Skyway.Game.records;

namespace Skyway.Game.Tests.records;

public class GhostFileTests
{
    /// <summary>A minute of a car swinging, climbing and rolling far from the origin.</summary>
    private static (Vector3[] Positions, Quaternion[] Rotations) Run(int steps)
    {
        var positions = new Vector3[steps];
        var rotations = new Quaternion[steps];
        for (int i = 0; i < steps; i++)
        {
            // With 3000 steps t ends at 59.98, so z runs to about -1799 and x peaks near 1200 at t
            // = 31.4.
            float t = i * 0.02f;
            positions[i] = new Vector3(1200f * MathF.Sin(t * 0.05f), 40f + 3f * MathF.Sin(t), -30f * t);
            rotations[i] = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(t * 0.7f, 0.3f * MathF.Sin(t * 2f), -2.5f + t * 0.1f));
        }
        return (positions, rotations);
    }

    private static byte[] Recorded(string course, int car, Vector3[] positions, Quaternion[] rotations)
    {
        var recorder = new GhostRecorder();
        for (int i = 0; i < positions.Length; i++) recorder.Record(positions[i], rotations[i]);
        // ToFile returns null once the recorder has overflowed, so callers must pass no more than
        // GhostRecorder.MaxSteps poses.
        return recorder.ToFile(course, car)!;
    }

    [Fact]
    public void A_minute_reads_back_within_a_millimetre_and_a_small_angle_and_fits_in_48_KB()
    {
        var (positions, rotations) = Run(3000);
        var file = Recorded("career-2-07", 4, positions, rotations);

        Assert.InRange(file.Length, 1, 48_000);
        Assert.True(GhostFile.TryRead(file, "career-2-07", out var ghost, out string problem), problem);
        Assert.Equal((4, 3000), (ghost!.Car, ghost.Steps));
        for (int i = 0; i < positions.Length; i++)
        {
            Assert.True(Vector3.Distance(positions[i], ghost.Positions[i]) < 0.001f, $"step {i}: {ghost.Positions[i]} for {positions[i]}");
            // q and -q are the same rotation, hence the absolute value; the cap at 1 stops a
            // rounded-up dot product from making Acos return NaN.
            float angle = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(rotations[i], ghost.Rotations[i]))));
            Assert.True(angle < 0.005f, $"step {i}: {angle} rad off");
        }
    }

    /// <summary>
    /// Each row turns a good 50-step file into a bad one and gives a word the reported problem must
    /// contain. A file 7 bytes short must be called truncated, not a checksum failure, so the
    /// reason matters as well as the refusal.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "truncated", f => f[..^7], "truncated" },
        { "cut inside the header", f => f[..9], "truncated" },
        { "trailing bytes", f => [.. f, 0], "trailing" },
        { "wrong version", f => WithByte(f, 4, 2), "version 2" },
        { "flipped sample bit", f => WithByte(f, 40, (byte)(f[40] ^ 0x10)), "checksum" },
        { "not a ghost", f => "{\"best\": 1}"u8.ToArray(), "not a ghost" },
        { "empty", f => [], "not a ghost" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_its_reason(string what, Func<byte[], byte[]> damage, string reason)
    {
        var (positions, rotations) = Run(50);
        var file = damage(Recorded("free", 0, positions, rotations));
        Assert.False(GhostFile.TryRead(file, "free", out var ghost, out string problem), what);
        Assert.Null(ghost);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void Another_courses_ghost_is_refused()
    {
        var (positions, rotations) = Run(50);
        Assert.False(GhostFile.TryRead(Recorded("career-1-01", 0, positions, rotations), "career-1-02", out _, out string problem));
        // The message names the course stored in the file, not the one asked for.
        Assert.Contains("career-1-01", problem);
    }

    [Fact]
    public void A_run_longer_than_the_recorder_holds_keeps_no_ghost()
    {
        var recorder = new GhostRecorder();
        // The <= makes MaxSteps + 1 calls, one more than fits.
        for (int i = 0; i <= GhostRecorder.MaxSteps; i++) recorder.Record(Vector3.Zero, Quaternion.Identity);
        Assert.True(recorder.Overflowed);
        Assert.Null(recorder.ToFile("free", 0));
    }

    private static byte[] WithByte(byte[] file, int at, byte value)
    {
        var copy = (byte[])file.Clone();
        copy[at] = value;
        return copy;
    }
}
