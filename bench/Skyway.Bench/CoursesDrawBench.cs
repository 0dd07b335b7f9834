using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using static Raylib_cs.Raylib;

namespace Skyway.Bench;

/// <summary>
/// The heaviest course's race drawn as the window draws it, at 1280 × 720 with vsync off, the car
/// on autopilot: <c>courses.heaviest_frame_ms_median</c> (target ≤ 16.7 ms). Needs a display.
/// </summary>
public sealed class CoursesDrawBench : IBenchGroup
{
    public string Name => "courses";

    public void Run(Report report)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"courses: drawing skipped: {problem}");
            return;
        }
        var heaviest = HeaviestRace.Course;
        string race = HeaviestRace.Race();
        BenchWindow.Open("Skyway courses bench");
        try
        {
            var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            GameSetup.Open(host, new StartOptions { Race = HeaviestRace.Request(), Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data });
            void Frame() => BenchWindow.Frame(view, host);
            // Through the multiplayer countdown and onto the course before timing.
            var samples = Measure.Samples(Frame, warmup: 600, samples: 900);
            Console.Error.WriteLine($"courses: heaviest course is {heaviest.Name} ({race})");
            report.Figure("heaviest_frame_ms_median", Measure.Median(samples), "ms");
        }
        finally
        {
            CloseWindow();
        }
    }
}
