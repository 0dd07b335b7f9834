/*
 * Launches the desktop program as a separate dotnet process and times how long it takes to print a
 * line starting with "screenshot:". Run first checks for the built program and a display, then
 * calls FirstFrameMs once per launch and reports the median. If a check fails or a launch never
 * prints that line, a message goes to standard error and no figure is reported.
 */
using System.Diagnostics;

namespace Skyway.Bench;

/// <summary>
/// From starting the program with no options to its first drawn frame of "Splash": the program
/// (built in Release beforehand) runs one frame in a window and saves it, and the time is taken
/// when it reports the saved frame. Needs a display: run under <c>xvfb-run</c>.
/// </summary>
public sealed class StartupBench : IBenchGroup
{
    private const int Runs = 5;

    public string Name => "startup";


    public string Needs => "a display, and the program built in Release";


    public string Takes => "3 s";

    public void Run(Report report)
    {
        var program = ProgramPath();
        if (program is null)
        {
            Console.Error.WriteLine("startup: build src/Skyway.Desktop in Release first; no figure");
            return;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("startup: needs a display (xvfb-run); no figure");
            return;
        }
        var samples = new List<double>();
        // With Runs at 5 this launches six times, i = 0 to 5, and keeps five samples.
        for (int i = 0; i <= Runs; i++)
        {
            double? ms = FirstFrameMs(program);
            if (ms is null) return;
            if (i > 0) samples.Add(ms.Value); // the first run warms the disk cache
        }
        samples.Sort();
        report.Figure("first_frame_ms", Measure.Median([.. samples]), "ms");
    }

    private static double? FirstFrameMs(string program)
    {
        // Each launch gets its own empty data folder, so nothing saved there by one run can affect
        // the next.
        var data = Directory.CreateTempSubdirectory("skyway-startup").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { program, "--data-dir", data, "--frames", "1", "--screenshot", Path.Combine(data, "first.png") })
                info.ArgumentList.Add(arg);
            // Taken before the process starts, so the figure includes process creation and .NET
            // runtime start-up.
            long start = Stopwatch.GetTimestamp();
            using var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            // Standard error is redirected, so it must be drained, or the child could block on a
            // full pipe.
            process.BeginErrorReadLine();
            double? ms = null;
            // Only the first matching line sets the time; reading goes on until the child closes
            // its output.
            while (process.StandardOutput.ReadLine() is { } line)
                if (ms is null && line.StartsWith("screenshot:", StringComparison.Ordinal)) ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            process.WaitForExit();
            if (ms is null) Console.Error.WriteLine($"startup: the program exited {process.ExitCode} without drawing a frame");
            return ms;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? ProgramPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // Climbs from the benchmark's own folder; the nearest folder holding the solution
            // decides, even if the program is not built there.
            if (!File.Exists(Path.Combine(dir.FullName, "Skyway.sln"))) continue;
            var path = Path.Combine(dir.FullName, "src", "Skyway.Desktop", "bin", "Release", "net10.0", "skyway.dll");
            return File.Exists(path) ? path : null;
        }
        return null;
    }
}
