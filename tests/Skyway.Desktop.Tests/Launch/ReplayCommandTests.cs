/*
 * Drives a race with the autopilot, then plays the replay it left and checks that the printed time
 * matches the race. The same recording, once cut short and once given another course hash, serves
 * for the two refusals. All steps share one data folder and build on the file from the first run,
 * so their order matters.
 */
using System.Text.RegularExpressions;
using Skyway.Desktop.Launch;
using Skyway.Game.records;
using Skyway.Game.replay;

namespace Skyway.Desktop.Tests.Launch;

[Collection(nameof(ConsoleOutput))]
public sealed partial class ReplayCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-replay-cli").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (int Exit, string Out, string Error) Run(params string[] args) => ConsoleRun.Run(args);

    /// <summary>
    /// Group 1 is the time alone: "best=41.27" gives "41.27".
    /// </summary>
    [GeneratedRegex(@"best=(\d+\.\d\d)")]
    private static partial Regex Best();

    [Fact]
    public void A_headless_replay_plays_its_race_through_and_a_damaged_or_outdated_one_is_refused_with_code_5()
    {
        var race = Run("--headless", "--race", "career:2:3", "--autopilot", "--data-dir", _dir);
        Assert.Equal(0, race.Exit);
        string best = Best().Match(race.Out).Groups[1].Value;
        // Assert.Single fails on no match as well as on several, so the one race must leave
        // exactly one such file.
        string file = Assert.Single(Directory.GetFiles(Path.Combine(_dir, ReplayShelf.Folder), "2*" + ReplayFile.Extension));
        var bytes = File.ReadAllBytes(file);
        Assert.True(ReplayFile.TryRead(bytes, out var replay, out _));

        var played = Run("--headless", "--replay", file, "--data-dir", _dir);
        // The folder was empty before the race, so its best time is that race's own and the replay
        // must print the same digits.
        Assert.Equal((0, $"replay: {best} steps={replay!.Steps} course=career-2-03{Environment.NewLine}"), (played.Exit, played.Out));

        string broken = Path.Combine(_dir, "broken.replay");
        File.WriteAllBytes(broken, bytes[..^10]);
        var damaged = Run("--headless", "--replay", broken, "--data-dir", _dir);
        Assert.Equal(ExitCodes.BrokenContent, damaged.Exit);
        Assert.Contains("broken.replay", damaged.Error);
        Assert.Equal("", damaged.Out);

        string outdated = Path.Combine(_dir, "outdated.replay");
        // Written anew by ReplayFile.Write, so the file itself reads well and only the course hash
        // no longer fits.
        File.WriteAllBytes(outdated, ReplayFile.Write(replay.Header with { CourseHash = "an older course" }, replay.PieceAngles, replay.Events, 0, []));
        var refused = Run("--headless", "--replay", outdated, "--data-dir", _dir);
        Assert.Equal(ExitCodes.BrokenContent, refused.Exit);
        Assert.Contains("has changed", refused.Error);

        // Uses the good file, so the only fault is giving --replay and --race together.
        Assert.Equal(ExitCodes.BadArguments, Run("--headless", "--replay", file, "--race", "free", "--data-dir", _dir).Exit);
    }
}
