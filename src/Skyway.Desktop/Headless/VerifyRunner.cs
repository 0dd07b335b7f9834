using Skyway.Desktop.Launch;
using Skyway.Game.editor;

namespace Skyway.Desktop.Headless;

/// <summary>
/// <c>--verify FILE</c>: proves a player's course headless with <see cref="VerifyDriver.Standard"/>,
/// prints <c>verify: playable|draft author=SECONDS</c> and one line per driver that failed, and exits 0
/// for playable, 1 for a draft. A course proven playable is written back to its file with its author time.
/// </summary>
public static class VerifyRunner
{
    public static int Run(LaunchOptions options, string path)
    {
        var file = PlayerCourseFiles.Read(path);
        if (file.Open() is not { } editor)
        {
            Console.Error.WriteLine($"skyway: {path}: {file.Damage}");
            return ExitCodes.BrokenContent;
        }
        var problems = editor.Problems;
        VerifyResult result;
        if (problems.Count > 0)
            result = new VerifyResult(false, 0f, [], false);
        else
            result = Verify.Start(editor.Laid, VerifyDriver.Standard, options.MaxSeconds ?? Verify.MaxSeconds).Result.GetAwaiter().GetResult();
        Console.WriteLine(result.Line);
        foreach (var problem in problems) Console.WriteLine($"rule: {Words.Piece(problem.Piece, editor.Course.Pieces[problem.Piece])}: {problem.Sentence}");
        foreach (var failure in result.Failures) Console.WriteLine($"failed: {failure.Sentence}");
        if (!result.Playable) return 1;
        editor.MarkVerified(result.AuthorTime);
        if (!PlayerCourseFiles.Export(editor, path, out string? why)) Console.Error.WriteLine($"skyway: the course is playable but could not be written back: {why}");
        return 0;
    }
}
