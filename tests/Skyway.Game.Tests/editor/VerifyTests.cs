/*
 * Verifies laid courses by letting a list of drivers race them, then reads the verdict once the
 * task completes. The three cases are a course that all drivers win, one with a gap that can't be
 * crossed, and a run that is cancelled.
 */
using Skyway.Game.editor;
using Skyway.Proof;

namespace Skyway.Game.Tests.editor;

public sealed class VerifyTests
{
    /// <summary>
    /// Order matters: results come back in this order, and the first driver, the autopilot,
    /// supplies the author time.
    /// </summary>
    private static readonly VerifyDriver[] Drivers =
    [
        VerifyDriver.Autopilot,
        new("the average driver", o => o.AddComponent<PersonDriver>().Model = PersonModel.Default),
        new("the beginner", o => o.AddComponent<PersonDriver>().Model = PersonModel.TryParse("holder_beginner", out var p, out _) ? p! : throw new InvalidOperationException()),
    ];

    /// <summary>
    /// The hook is static and shared, so it is set only when nothing has set it before.
    /// </summary>
    public VerifyTests() => Verify.PrepareGame ??= GameSetup.Configure;

    [Fact]
    public async Task A_course_every_driver_wins_takes_the_autopilot_s_time_as_its_author_time()
    {
        var editor = Courses.Jumping();
        var verify = Verify.Start(editor.Laid, Drivers);
        var result = await verify.Result;

        Assert.True(result.Playable, string.Join("; ", result.Drivers.Select(d => d.Sentence)));
        Assert.Equal(["the autopilot", "the average driver", "the beginner"], result.Drivers.Select(d => d.Driver));
        Assert.All(result.Drivers, d => Assert.True(d.Won && d.Time > 10));
        Assert.Equal(Math.Round(result.Drivers[0].Time!.Value, 2), result.AuthorTime, 3);
        Assert.Equal(1f, verify.Progress);
        Assert.Equal($"verify: playable author={result.AuthorTime:0.00}", result.Line);
    }

    [Fact]
    public async Task A_gap_too_wide_to_jump_leaves_the_course_a_draft_with_where_and_why()
    {
        var editor = Courses.Jumping(gap: ChainPiece.MaxGap);
        Courses.Do(editor, new ChangePiece(4, editor.Course.Pieces[4] with { Drop = -ChainPiece.MaxDrop }));
        // The editor finds no problem with this gap, so only driving can show that it can't be
        // jumped.
        Assert.Empty(editor.Problems);
        var result = await Verify.Start(editor.Laid, Drivers).Result;

        Assert.False(result.Playable);
        Assert.Equal(0f, result.AuthorTime);
        Assert.Equal("verify: draft author=none", result.Line);
        var autopilot = result.Drivers[0];
        Assert.False(autopilot.Won);
        // The index counts from 0 and the sentence from 1, so index 4 reads as "piece 5".
        Assert.Equal(4, autopilot.Piece);
        Assert.Matches(@"^the autopilot fell off at piece 5 \(jump gap\), \d+ m along$", autopilot.Sentence);
        // The marker stands where the car came down: out over the gap, short of the landing.
        var gap = editor.Laid.Pieces[4];
        // Projects the marker onto the gap's forward direction, which gives metres past the
        // take-off edge: 0 is the edge, MaxGap the far side.
        float over = System.Numerics.Vector3.Dot(autopilot.Where - gap.From.Position, gap.From.Forward);
        Assert.InRange(over, 0f, ChainPiece.MaxGap);
        Assert.All(result.Failures, f => Assert.Contains("piece", f.Sentence));
    }

    [Fact]
    public async Task A_cancelled_verify_proves_nothing()
    {
        var verify = Verify.Start(Courses.Jumping().Laid, Drivers);
        verify.Cancel();
        // A cancelled run still completes with a result, so awaiting it doesn't throw.
        var result = await verify.Result;
        Assert.True(result.Cancelled);
        Assert.False(result.Playable);
    }
}
