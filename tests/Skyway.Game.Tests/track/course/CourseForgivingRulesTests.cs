/*
 * Checks CourseChecker against generated courses that each carry one deliberate change. A theory
 * row names a fault, Spoilt builds a new career or park course and returns a changed copy, and the
 * test expects either a refusal with given words or, where no words are given, acceptance. The
 * fault strings are therefore keys shared by the rows and the switch, and must be edited together.
 * The last test ties the deck picked by DeckWithShoulder to the piece named in the messages.
 */
using System.Numerics;
using Skyway.CourseGen;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.track.course;

/// <summary>The rules that keep a mistake from ending the run, each shown refusing a course the generator
/// laid out and then spoilt in one way.</summary>
public class CourseForgivingRulesTests
{
    // The generator races the author time in after laying a course out; any will do for these rules.
    private static Course Road() => RoadCourse.Career(2, 6) with { AuthorTime = 60f };

    private static Course Park() => FreePark.Build() with { AuthorTime = 100f };

    /// <summary>
    /// Gives metres along the racing line. A new cursor is made per call, so one lookup cannot
    /// influence the next.
    /// </summary>
    private static float Along(Course c, Vector3 p) => new LineCursor(c.RacingLine, fromAbove: false).Locate(p);

    /// <summary>
    /// Single throws when the id is missing or repeated, so a change in the generator's naming
    /// stops the test here rather than leaving the course unspoilt.
    /// </summary>
    private static CoursePiece Piece(Course c, string id) => c.Pieces.Single(p => p.Id == id);

    /// <summary>A straight deck well along the course and the shoulder on its right.</summary>
    private static (CoursePiece Deck, CoursePiece Shoulder) DeckWithShoulder(Course c)
    {
        // Zero rotation matters: only then is world +X the deck's own right side, which the edge
        // sum below and the sideways shifts in Spoilt rely on.
        var deck = c.Pieces.First(p => p.Kind == PieceKinds.Road && p.Material == CourseMaterials.Road && p.Rotation == Vector3.Zero && Along(c, p.Position) > 100f);
        // Where the shoulder's centre should be: half the deck plus half a shoulder out from the
        // deck's centre. The closest shoulder piece to that point is taken.
        var edge = deck.Position + Vector3.UnitX * (deck.Size.X / 2f + Shoulders.Width / 2f);
        var shoulder = c.Pieces.Where(p => p.Id.StartsWith("shoulder", StringComparison.Ordinal)).MinBy(p => Vector3.Distance(p.Position, edge))!;
        return (deck, shoulder);
    }

    private static Course Spoilt(string fault)
    {
        // The word "park" in the fault text selects the course, so a new park fault must contain
        // it and a road fault must not.
        var c = fault.Contains("park", StringComparison.Ordinal) ? Park() : Road();
        float start = Along(c, c.Start.Car.Position);
        float finish = Along(c, c.Volumes.Single(v => v.Tag == CourseTags.Finish).Position);
        switch (fault)
        {
            case "no checkpoint near the start":
                // Drops the checkpoints within reach of the start, so the first one left is too
                // far on. Those behind the start give a negative distance and go too.
                return c with { Checkpoints = [.. c.Checkpoints.Where(cp => Along(c, cp.Position) - start > CourseChecker.FirstCheckpointReach)] };
            case "the last checkpoint far before the finish":
                // The extra 10 m keeps the remaining checkpoints clearly beyond the limit; with a
                // reach of 250 m, the closest one left is more than 260 m before the finish.
                return c with { Checkpoints = [.. c.Checkpoints.Where(cp => finish - Along(c, cp.Position) > CourseChecker.LastCheckpointReach + 10f)] };
            case "a rail end square to the cars":
                return c with { Pieces = [.. c.Pieces.Where(p => !p.Id.StartsWith("flare", StringComparison.Ordinal))] };
            case "a flare too slight":
                {
                    var flare = Piece(c, "flare-01");
                    // Turned only 2° from the rail, well under the 8° the message asks for.
                    var turned = flare with { Rotation = flare.Rotation with { Y = c.Pieces.Single(p => p.Id == "rail-01").Rotation.Y - 2f } };
                    return c with { Pieces = [.. c.Pieces.Select(p => p.Id == flare.Id ? turned : p)] };
                }
            case "a step where two decks meet":
                {
                    var (deck, _) = DeckWithShoulder(c);
                    // The 0.2 m lift is the "step of 0.20 m" that the theory row expects.
                    var raised = deck with { Position = deck.Position + Vector3.UnitY * 0.2f };
                    return c with { Pieces = [.. c.Pieces.Select(p => p.Id == deck.Id ? raised : p)] };
                }
            case "a deck edge with no shoulder":
                {
                    var (_, shoulder) = DeckWithShoulder(c);
                    return c with { Pieces = [.. c.Pieces.Where(p => p.Id != shoulder.Id)] };
                }
            case "a deck widened by a flush strip, its shoulder moved out":
                {
                    var (deck, shoulder) = DeckWithShoulder(c);
                    // The 1 m strip is centred 0.5 m beyond the edge, so a deck edge at X = 5
                    // continues from 5 to 6 at the same height. The shoulder moves out by the same
                    // 1 m and still meets the new edge, which is why this course must pass.
                    var strip = deck with { Id = "road-test", Position = deck.Position + Vector3.UnitX * (deck.Size.X / 2f + 0.5f), Size = deck.Size with { X = 1f } };
                    var moved = shoulder with { Position = shoulder.Position + Vector3.UnitX };
                    return c with { Pieces = [.. c.Pieces.Select(p => p.Id == shoulder.Id ? moved : p), strip] };
                }
            case "a park bank that starts with a step":
                // Without the slabs over which its tilt builds up, the first bank rises from the floor at once.
                return c with { Pieces = [.. c.Pieces.Where(p => p.Id is not ("bank-01" or "bank-02" or "bank-03" or "bank-04" or "bank-05" or "bank-06" or "bank-07" or "bank-08" or "bank-09" or "bank-10"))] };
            case "a park finish open to the first lane":
                {
                    // Neither the wall south of the finish nor the rail round the first U-turn's bank.
                    var finishAt = c.Volumes.Single(v => v.Tag == CourseTags.Finish).Position;
                    // Found by shape and place, not by id: a rail over 100 m long in X, less than
                    // 30 m from the finish towards greater Z. Exactly one piece may match.
                    var wall = c.Pieces.Single(p => p.Kind == PieceKinds.Rail && p.Size.X > 100f && p.Position.Z > finishAt.Z && p.Position.Z < finishAt.Z + 30f);
                    // Several rails may share the prefix, so position picks out those round the
                    // first bank.
                    bool FirstBankRail(CoursePiece p) => p.Id.StartsWith("bankrail", StringComparison.Ordinal) && p.Position.X < -90f && p.Position.Z < -300f;
                    return c with { Pieces = [.. c.Pieces.Where(p => p.Id != wall.Id && !FirstBankRail(p))] };
                }
            // A misspelt fault fails here instead of handing back a sound course.
            default: throw new ArgumentException(fault);
        }
    }

    [Theory]
    [InlineData("no checkpoint near the start", "after the start; at most 20 m", "checkpoint")]
    [InlineData("the last checkpoint far before the finish", "'Finish' lies", "the last before it; at most 250 m")]
    [InlineData("a rail end square to the cars", "'rail-01': a rail end faces the oncoming cars square on", "flare it out")]
    [InlineData("a flare too slight", "'flare-01': a rail end faces the oncoming cars square on", "at least 8°")]
    [InlineData("a step where two decks meet", "a step of 0.20 m", "road-")]
    [InlineData("a deck edge with no shoulder", "its side edge", "slope a shoulder down from it")]
    [InlineData("a deck widened by a flush strip, its shoulder moved out", null, null)]
    [InlineData("a park bank that starts with a step", "where piece 0 'road-01' meets piece", "'bank-")]
    [InlineData("a park finish open to the first lane", "'Finish' lies", "reaches the finish by rolling on")]
    public void A_course_that_holds_a_mistake_against_the_driver_is_refused_naming_the_file_and_the_piece(string fault, string? says, string? names)
    {
        var course = Spoilt(fault);
        string file = course.Name + ".json";
        if (says is null)
        {
            // Check throws on a refusal, so simply returning from it is the assertion.
            CourseChecker.Check(course, file);
            return;
        }
        string message = Assert.Throws<CourseFormatException>(() => CourseChecker.Check(course, file)).Message;
        Assert.StartsWith(file, message);
        Assert.Contains(says, message);
        Assert.Contains(names!, message);
    }

    [Fact]
    public void The_deck_the_step_and_shoulder_faults_are_made_on_is_named_in_them()
    {
        // Spoilt generates its own course, so the ids agree only because the generator lays out
        // the same course for the same level.
        var (deck, _) = DeckWithShoulder(Road());
        Assert.Contains($"'{deck.Id}': its side edge", Assert.Throws<CourseFormatException>(() => CourseChecker.Check(Spoilt("a deck edge with no shoulder"), "x.json")).Message);
        Assert.Contains($"'{deck.Id}'", Assert.Throws<CourseFormatException>(() => CourseChecker.Check(Spoilt("a step where two decks meet"), "x.json")).Message);
    }
}
