/*
 * Turns the course checker's rule texts into findings a player can act on. Find runs the checker
 * on a laid course and passes each broken rule to Explain, which matches the text against the
 * regular expressions at the end of the class, takes numbers and part ids from the groups, and
 * looks up the chain piece they belong to. Kind then gives the rule a short key so that repeats on
 * one piece drop out. The class depends on the checker's exact wording: a text that no pattern
 * recognises still yields a finding, but a more general one. No state is kept between calls, and
 * CourseEditor calls Find both directly and on a worker thread.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// Runs the shipped courses' checker on a laid player's course, with its rules and limits, and puts
/// each rule broken at the chain piece that breaks it, in a player's words. One finding per piece and
/// rule: a step found at every probe along a joint is one step.
/// </summary>
public static partial class CourseProblems
{
    public static IReadOnlyList<CourseProblem> Find(LaidCourse laid)
    {
        // A draft carries an author time of 0; checking with 1 in its place gives a draft and a
        // verified course the same findings. The copy leaves the laid course unchanged.
        var course = laid.Course with { AuthorTime = 1f };
        // A course that fails the shape check gives this single finding, at the first piece, and
        // the other rules are not run on it.
        try { CourseChecker.CheckShape(course, laid.Course.Name); }
        catch (CourseFormatException e)
        {
            // Drops the course's name and the two characters after it, so the exception's message
            // must begin with that name.
            string rule = e.Message[(laid.Course.Name.Length + 2)..];
            return [new CourseProblem(0, Say(rule), laid.Pieces[0].From.Position, rule)];
        }
        var found = new List<CourseProblem>();
        var seen = new HashSet<(int, string)>();
        foreach (string rule in CourseChecker.BrokenRules(course))
        {
            var problem = Explain(laid, rule);
            // Add returns false for a key already seen, so the first text for a piece and kind is
            // kept and later ones are dropped, even when their metres differ.
            if (seen.Add((problem.Piece, Kind(rule)))) found.Add(problem);
        }
        return found;
    }

    /// <summary>
    /// The tests run from top to bottom and the first hit decides. Checkpoint gaps and the finish
    /// gap share the key "gap", so a piece that has both shows only the first. A text that fits no
    /// test is its own key, so only an identical text on the same piece counts as a repeat.
    /// </summary>
    private static string Kind(string rule) => rule.Contains("checkpoint", StringComparison.Ordinal) && rule.Contains("lies", StringComparison.Ordinal) ? "gap"
        : rule.StartsWith("a step", StringComparison.Ordinal) ? "step"
        : rule.Contains("edge at", StringComparison.Ordinal) ? "edge"
        : rule.Contains("rail end", StringComparison.Ordinal) ? "rail"
        : rule.Contains("waiting", StringComparison.Ordinal) ? "wait"
        : rule.Contains("every moment", StringComparison.Ordinal) ? "blocks"
        : rule.Contains("no checkpoint", StringComparison.Ordinal) ? "lead"
        : rule.Contains("straight line", StringComparison.Ordinal) ? "shortcut"
        : rule.Contains("'Crash' is", StringComparison.Ordinal) ? "crash"
        : rule;

    /// <summary>
    /// The checker counts checkpoints from 0 and players count from 1: "checkpoint 2 lies 280 m of
    /// racing line after checkpoint 1; at most 250 m" becomes "checkpoint 3 is 280 m after
    /// checkpoint 2; the most is 250 m". The number after "piece" in a rule is not used to find the
    /// chain piece; the quoted part id is, through Part.
    /// </summary>
    private static CourseProblem Explain(LaidCourse laid, string rule)
    {
        var c = laid.Course;
        Match m;
        if ((m = FirstGap().Match(rule)).Success)
        {
            int cp = Int(m, 1);
            return At(laid, CheckpointPiece(laid, cp), c.Checkpoints[cp].Position, rule,
                $"checkpoint {cp + 1} is {m.Groups[2].Value} m after the start; the most is {m.Groups[3].Value} m");
        }
        if ((m = CheckpointGap().Match(rule)).Success)
        {
            int cp = Int(m, 1);
            return At(laid, CheckpointPiece(laid, cp), c.Checkpoints[cp].Position, rule,
                $"checkpoint {cp + 1} is {m.Groups[2].Value} m after checkpoint {Int(m, 3) + 1}; the most is {m.Groups[4].Value} m");
        }
        if ((m = FinishGap().Match(rule)).Success)
        {
            var finish = c.Volumes[Int(m, 1)].Position;
            // The finish volume belongs to the whole course and not to one laid piece, so its
            // piece is found from how far along the racing line it stands.
            return At(laid, laid.PieceAt(Along(c, finish)), finish, rule,
                $"the finish is {m.Groups[2].Value} m after checkpoint {Int(m, 3) + 1}, the last before it; the most is {m.Groups[4].Value} m");
        }
        if ((m = Blocks().Match(rule)).Success)
        {
            var (piece, where, name) = Part(laid, m.Groups[2].Value);
            return At(laid, piece, where, rule, $"the {name} on piece {piece + 1} stands in the car's way at every moment of its turn; leave a gap to wait for");
        }
        if ((m = LeadIn().Match(rule)).Success)
        {
            var (piece, where, name) = Part(laid, m.Groups[2].Value);
            return At(laid, piece, where, rule,
                $"no checkpoint in the {m.Groups[1].Value} m before the {name} on piece {piece + 1}; stand one there, so a car knocked off starts again just before it");
        }
        if ((m = Waiting().Match(rule)).Success)
        {
            var (piece, where, name) = Part(laid, m.Groups[1].Value);
            var (other, _, otherName) = Part(laid, m.Groups[3].Value);
            // The finding goes to the hazard being waited for; the other part, whose sweep is too
            // near, is only named in the sentence.
            return At(laid, piece, where, rule,
                $"a car waiting for the {name} on piece {piece + 1} has only {m.Groups[2].Value} m clear of the {otherName} on piece {other + 1}; it needs {m.Groups[4].Value} m");
        }
        if ((m = Shortcut().Match(rule)).Success)
        {
            float along = Float(m, 2);
            // The piece named is the one where the road passes near the finish, not the one the
            // finish stands on.
            int piece = laid.PieceAt(along);
            return At(laid, piece, c.Volumes[Int(m, 1)].Position, rule,
                $"the finish is only {m.Groups[1].Value} m across from the road at piece {piece + 1}, {m.Groups[3].Value} m of road before it: a car leaving the road there rolls on to it; move the finish away or rail that stretch");
        }
        if ((m = RailEnd().Match(rule)).Success)
        {
            var (piece, where, _) = Part(laid, m.Groups[1].Value);
            return At(laid, piece, where, rule, $"a rail end on piece {piece + 1} faces the oncoming cars square on; a car running wide hits it head on");
        }
        if ((m = Step().Match(rule)).Success)
        {
            var (piece, where, _) = Part(laid, m.Groups[5].Value);
            var (before, _, _) = Part(laid, m.Groups[4].Value);
            // A joint is named only when the part before belongs to a different chain piece; a
            // step between two parts of one piece, or after a part outside the chain, reads "on
            // piece".
            string what = before >= 0 && before != piece ? $"where piece {before + 1} meets piece {piece + 1}" : $"on piece {piece + 1}";
            return At(laid, piece, where, rule, $"a step of {m.Groups[1].Value} m {m.Groups[2].Value} {what}; a car's wheels hang on a step over {CourseChecker.MaxStep} m");
        }
        if ((m = Edge().Match(rule)).Success)
        {
            var (piece, _, _) = Part(laid, m.Groups[1].Value);
            // The edge's own coordinates come from the rule text, since the part's position is its
            // middle and not the edge.
            var where = new Vector3(Float(m, 3), Float(m, 4), Float(m, 5));
            return At(laid, piece, where, rule, $"an edge of piece {piece + 1} drops away with no shoulder or rail; a car sliding over it would rest on its underside");
        }
        if ((m = Crash().Match(rule)).Success)
        {
            var (piece, where, _) = Part(laid, m.Groups[2].Value);
            return At(laid, piece, where, rule, $"piece {piece + 1} is only {m.Groups[1].Value} m over the crash below it; a car falling off needs {CourseChecker.MinCrashDepth:0} m to press Respawn");
        }
        // Must stay after the specific patterns, because it matches nearly any text that quotes a
        // part. A part outside the chain gives a negative piece and falls through to the finding
        // at the course's start.
        if ((m = AnyPart().Match(rule)).Success && Part(laid, m.Groups[1].Value) is { Piece: >= 0 } part)
            return At(laid, part.Piece, part.Where, rule, $"piece {part.Piece + 1}: {Say(rule)}");
        return At(laid, 0, laid.Pieces[0].From.Position, rule, Say(rule));
    }

    /// <summary>The checker's words, with its file names taken out.</summary>
    private static string Say(string rule) => rule.Contains("no checkpoint (", StringComparison.Ordinal)
        ? "the course has no checkpoint; stand one just after the start"
        : Ids().Replace(rule, "");

    /// <summary>
    /// The clamp turns the -1 of a part outside the chain into piece 0, so Piece is a valid index
    /// into the chain. The chain must hold at least one piece.
    /// </summary>
    private static CourseProblem At(LaidCourse laid, int piece, Vector3 where, string rule, string sentence) =>
        new(Math.Clamp(piece, 0, laid.Pieces.Count - 1), sentence, where, rule);

    /// <summary>
    /// CourseAssembly collects checkpoints in chain order, at most one from each piece, so
    /// checkpoint n belongs to the piece holding the n-th one, counted from 0. With checkpoints on
    /// pieces 0, 3 and 5, checkpoint 1 gives piece 3.
    /// </summary>
    private static int CheckpointPiece(LaidCourse laid, int checkpoint)
    {
        int n = -1;
        for (int i = 0; i < laid.Pieces.Count; i++)
            if (laid.Pieces[i].Checkpoint is not null && ++n == checkpoint) return i;
        return 0;
    }

    /// <summary>The chain piece of a course part by id, where it stands and the player's name for it.</summary>
    private static (int Piece, Vector3 Where, string Name) Part(LaidCourse laid, string id)
    {
        int piece = laid.PieceOfPart(id);
        // A negative piece means the part belongs to the whole course, such as a gantry or the end
        // barrier, so it is looked up among the course's own parts.
        var part = piece >= 0 ? laid.Pieces[piece].Parts.FirstOrDefault(p => p.Id == id) : laid.CourseParts.FirstOrDefault(p => p.Id == id);
        string name = part?.Kind switch
        {
            PieceKinds.Obstacle => HazardCatalogue.Find(part.Rotator ?? "")?.Name ?? "hazard",
            PieceKinds.Ramp => "kicker",
            PieceKinds.Rail => "rail",
            _ => "road",
        };
        return (piece, part?.Position ?? Vector3.Zero, name);
    }

    /// <summary>
    /// Metres along the racing line to the point on it nearest p. For a line through z = 0, -5 and
    /// -10 and p 3 m aside at z = -7, the second segment wins with t = 0.4, giving 5 + 2 = 7. On a
    /// tie the earlier segment stays.
    /// </summary>
    private static float Along(Course c, Vector3 p)
    {
        float best = float.MaxValue, at = 0f, along = 0f;
        for (int i = 0; i + 1 < c.RacingLine.Length; i++)
        {
            var a = c.RacingLine[i];
            var ab = c.RacingLine[i + 1] - a;
            // Two points that coincide would divide by zero, so such a segment counts as its first
            // point.
            float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(p, a + ab * t);
            if (d < best) (best, at) = (d, along + t * ab.Length());
            along += ab.Length();
        }
        return at;
    }

    private static int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Invariant culture reads the point in "0.25" as a decimal point whatever the player's locale.
    /// </summary>
    private static float Float(Match m, int group) => float.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Explain reads groups by number, here and in the patterns below, so adding or removing a pair
    /// of capturing brackets means renumbering its reads.
    /// </summary>
    [GeneratedRegex(@"^checkpoint (\d+) lies (\d+) m of racing line after the start; at most (\d+) m")]
    private static partial Regex FirstGap();

    [GeneratedRegex(@"^checkpoint (\d+) lies (\d+) m of racing line after checkpoint (\d+); at most (\d+) m")]
    private static partial Regex CheckpointGap();

    [GeneratedRegex(@"^volume (\d+) 'Finish' lies (\d+) m of racing line after checkpoint (\d+), the last before it; at most (\d+) m")]
    private static partial Regex FinishGap();

    [GeneratedRegex(@"^piece (\d+) '([^']+)' stands on the racing line at every moment")]
    private static partial Regex Blocks();

    [GeneratedRegex(@"^no checkpoint in the (\d+) m of racing line before piece \d+ '([^']+)'")]
    private static partial Regex LeadIn();

    [GeneratedRegex(@"^piece \d+ '([^']+)': a car waiting on the racing line before its sweep is within ([\d.]+) m of the sweep of piece \d+ '([^']+)'; it needs (\d+) m")]
    private static partial Regex Waiting();

    [GeneratedRegex(@"^volume \d+ 'Finish' lies (\d+) m in a straight line from the racing line (\d+) m along it, (\d+) m of line before the finish")]
    private static partial Regex Shortcut();

    [GeneratedRegex(@"^piece \d+ '([^']+)': a rail end faces")]
    private static partial Regex RailEnd();

    [GeneratedRegex(@"^a step of ([\d.]+) m (up|down) (\d+) m along the racing line.*where piece \d+ '([^']+)' meets piece \d+ '([^']+)'")]
    private static partial Regex Step();

    /// <summary>
    /// Group 2 only separates side from end; the coordinates are groups 3 to 5 and may be negative.
    /// </summary>
    [GeneratedRegex(@"^piece \d+ '([^']+)': its (side|end) edge at \((-?[\d.]+), (-?[\d.]+), (-?[\d.]+)\)")]
    private static partial Regex Edge();

    [GeneratedRegex(@"^volume \d+ 'Crash' is ([\d.]+) m under road piece \d+ '([^']+)'")]
    private static partial Regex Crash();

    /// <summary>
    /// Has no start anchor, so it finds the first quoted part anywhere in the text.
    /// </summary>
    [GeneratedRegex(@"piece \d+ '([^']+)'")]
    private static partial Regex AnyPart();

    [GeneratedRegex(@" '[^']+'")]
    private static partial Regex Ids();
}
