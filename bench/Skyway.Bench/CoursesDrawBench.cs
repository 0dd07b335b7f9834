using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.track.course;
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
        var heaviest = CourseCatalogue.Shipped.All.MaxBy(c => c.Pieces.Length)!;
        string race = heaviest.Play switch
        {
            "career" => $"career:{heaviest.Mode}:{heaviest.Level}",
            "multi" => $"multi:{heaviest.Level}",
            _ => "free",
        };
        BenchWindow.Open("Skyway courses bench");
        try
        {
            var data = Directory.CreateTempSubdirectory("skyway-bench").FullName;
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data });
            GameSetup.Configure(host);
            RaceRequest.TryParse(race, 9, out var request, out _);
            GameSetup.Open(host, new StartOptions { Race = request, Autopilot = true });
            using var view = new GameView(host, new LaunchOptions { DataDirectory = data });
            void Frame()
            {
                view.BeforeFrame();
                host.Step();
                view.AfterFrame();
                BeginDrawing();
                view.Draw();
                EndDrawing();
            }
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
