using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.records;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// The author time of each course: the game's own headless race, won by the autopilot, in the free
/// car (0) for career and the free park and in the best car (9) for multiplayer, timed on the race
/// clock. The medals are multiples of it (<see cref="Medals"/>): author for matching it, gold
/// within ×1.10, silver within ×1.25, bronze within ×1.50.
/// </summary>
/// <remarks>
/// Each course is raced in a process of its own (this program again, with <c>--time NAME</c>), which
/// hands the game the laid-out courses for the whole process, as many at once as there are cores.
/// </remarks>
public static class AuthorTimes
{
    public const string TimeOption = "--time";
    public const int CareerCar = 0;
    public const int MultiCar = 9;

    /// <summary>Game seconds a timing race may take before the course counts as not won.</summary>
    public const double MaxSeconds = 600;

    /// <summary>Every course of <paramref name="courses"/> with its author time, raced side by side.</summary>
    public static IReadOnlyList<Course> Measure(IReadOnlyList<Course> courses)
    {
        var timed = new Course[courses.Count];
        var failures = new List<string>();
        Parallel.For(0, courses.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var (time, problem) = RaceInChild(courses[i].Name);
            if (time is { } seconds) timed[i] = courses[i] with { AuthorTime = seconds };
            else lock (failures) failures.Add($"{courses[i].Name}: {problem}");
        });
        if (failures.Count > 0) throw new InvalidOperationException("the autopilot did not win: " + string.Join("; ", failures.Order(StringComparer.Ordinal)));
        return timed;
    }

    /// <summary>In the child process: races <paramref name="name"/> of the laid-out courses and
    /// prints its race-clock time, or a reason and exit code 1.</summary>
    public static int RaceHere(string name)
    {
        // Raced as the game will read them: through their file text, which rounds to centimetres.
        var courses = new CourseCatalogue(CourseSet.All().Select(c => JsonSerializer.Deserialize(CourseJson.Write(c), CourseJson.Default.Course)!));
        CourseCatalogue.Provide(courses);
        var course = courses.All.Single(c => c.Name == name);
        var request = course.Play switch
        {
            "career" => new RaceRequest(Skyway.Game.state.PlayType.Career, course.Mode, course.Level, null, CareerCar),
            "multi" => new RaceRequest(Skyway.Game.state.PlayType.Multiplayer, 0, course.Level, 0, MultiCar),
            _ => new RaceRequest(Skyway.Game.state.PlayType.FreeDrive, 0, 0, null, CareerCar),
        };
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(host);
        GameSetup.Open(host, new StartOptions { Race = request, Autopilot = true });
        var result = HeadlessRace.Run(host, MaxSeconds);
        if (result.Outcome != RaceOutcome.Won || result.RaceTime is not { } time)
        {
            Console.WriteLine($"not won: {result}");
            return 1;
        }
        Console.WriteLine(time.ToString("0.00", CultureInfo.InvariantCulture));
        return 0;
    }

    private static (float? Time, string Problem) RaceInChild(string name)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string self = Environment.ProcessPath!;
        // Under "dotnet Skyway.CourseGen.dll" the process is the host; name the program to it.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(AuthorTimes).Assembly.Location);
        start.FileName = self;
        start.ArgumentList.Add(TimeOption);
        start.ArgumentList.Add(name);
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        string last = output.Split('\n').Last().Trim();
        if (child.ExitCode == 0 && float.TryParse(last, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)) return (seconds, "");
        return (null, last.Length > 0 ? last : stderr.Result.Trim());
    }
}
