using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Skyway.Proof;

namespace Skyway.Bench;

/// <summary>How drivable the game is for people: every kind of person model over every course (the
/// career levels and the free park in the free car, multiplayer in car 9), the average tapper's race
/// times against the autopilot's on the courses both win, the car's answer to a held steering key and
/// to taps, and how far the chase camera trails the car in a steady bend.</summary>
/// <remarks>The races run as separate headless runs of the program, a few at once, each one process
/// as a player's game is.</remarks>
public sealed class FeelBench : IBenchGroup
{
    private static readonly float[] Speeds = [10f, 20f, 30f];

    public string Name => "feel";

    public string Takes => "4 min (races on half the cores)";

    public void Run(Report report)
    {
        var held = new Dictionary<float, double>();
        foreach (float speed in Speeds)
        {
            held[speed] = Median(5, () => SteeringTrial.Run(speed).YawRate);
            report.Figure($"yaw_rate_{speed:0}ms", held[speed], "deg/s");
        }
        report.Figure("settle_s", Median(5, () => SteeringTrial.Run(25f).SettleSeconds), "s");
        // Taps down half the time against half a held key (1 is in proportion), and the largest turn of
        // one 0.3 s tap at walking to jogging pace.
        foreach (float rate in new[] { 5f, 8f, 12f })
            foreach (float speed in Speeds)
                report.Figure($"tap_ratio_{rate:0}_{speed:0}", SteeringTrial.Taps(speed, rate, 0.5f).YawRate / (0.5 * held[speed]), "x");
        report.Figure("low_speed_tap_deg", new[] { 3f, 5f, 7f, 10f }.Max(speed => SteeringTrial.Tap(speed, 0.3f)), "deg");
        // The chase view's worst trail in a steady bend on a held key, over three speeds, in the free
        // car and in the one that turns quickest.
        report.Figure("camera_trail_deg", new[] { 10f, 20f, 30f }.SelectMany(speed => new[] { 0, 9 }.Select(car => CameraTrial.Run(speed, car).TrailDeg)).Max(), "deg");

        var races = Races();
        var keys = RaceAll(races, "keys");
        var ai = RaceAll(races, "ai");
        report.Figure("keys_won", keys.Count(r => r.Value.Won), "courses");
        var ratios = races.Where(r => keys[r].Won && ai[r].Won).Select(r => keys[r].Time / ai[r].Time).Order().ToArray();
        report.Figure("keys_time_ratio_median", ratios.Length == 0 ? double.NaN : ratios[ratios.Length / 2], "x");

        foreach (var person in People())
        {
            // --driver keys is the average tapper, raced above.
            var results = person == PersonModel.Default ? keys : RaceAll(races, Driver(person));
            report.Figure($"won_{person.Name}", results.Count(r => r.Value.Won), "courses");
            foreach (var lost in races.Where(r => !results[r].Won)) Console.Error.WriteLine($"feel: {person.Name} did not win {lost}");
        }
    }

    /// <summary>Each kind of person, the noisy one with seeds 1, 2 and 3.</summary>
    private static IEnumerable<PersonModel> People()
    {
        foreach (string kind in PersonModel.Kinds)
        {
            if (kind == PersonModel.Noisy)
            {
                for (int seed = 1; seed <= 3; seed++) yield return PersonModel.NoisyPerson(seed);
                continue;
            }
            PersonModel.TryParse(kind, out var person, out _);
            yield return person!;
        }
    }

    private static string Driver(PersonModel person) =>
        person.Seed is { } seed ? $"keys:{PersonModel.Noisy}:{seed.ToString(CultureInfo.InvariantCulture)}" : $"keys:{person.Name}";

    private static double Median(int runs, Func<double> measure)
    {
        var values = Enumerable.Range(0, runs).Select(_ => measure()).Order().ToArray();
        return values[runs / 2];
    }

    private static string[] Races()
    {
        var races = new List<string> { "free" };
        for (int m = 1; m <= 5; m++)
            for (int l = 1; l <= 10; l++) races.Add($"career:{m}:{l}");
        for (int l = 1; l <= 10; l++) races.Add($"multi:{l} --car 9");
        return [.. races];
    }

    private static ConcurrentDictionary<string, (bool Won, double Time)> RaceAll(string[] races, string driver)
    {
        var results = new ConcurrentDictionary<string, (bool, double)>();
        Parallel.ForEach(races, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            race => results[race] = RaceOnce(race, driver));
        return results;
    }

    /// <summary>One headless race of the program, read from its last line: "result: won time=… coins=…".</summary>
    private static (bool Won, double Time) RaceOnce(string race, string driver)
    {
        string data = Directory.CreateTempSubdirectory("skyway-feel-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skyway.dll"));
            foreach (var arg in new[] { "--headless", "--driver", driver, "--data-dir", data, "--race" }) start.ArgumentList.Add(arg);
            foreach (var part in race.Split(' ')) start.ArgumentList.Add(part);
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string last = "";
            while (process.StandardOutput.ReadLine() is { } line) last = line;
            process.WaitForExit();
            var words = last.Split(' ');
            bool won = words.Length > 1 && words[1] == "won";
            var time = words.FirstOrDefault(w => w.StartsWith("time=", StringComparison.Ordinal));
            return (won, time is null ? double.NaN : double.Parse(time[5..], CultureInfo.InvariantCulture));
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
