using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Bench;

/// <summary>The preferences store: <c>store.reads_per_s</c> (GetInt over ~40 keys, present and
/// absent mixed; target at least 20 million/s) and <c>store.write_ms</c> (one SetInt written
/// through to a file in a temporary folder; target at most 2 ms).</summary>
public sealed class StoreBench : IBenchGroup
{
    private const int ReadsPerSample = 2_000_000;

    public string Name => "store";


    public string Takes => "under 1 s";

    public void Run(Report report)
    {
        using var log = new DiagnosticLog();
        report.Figure("reads_per_s", ReadsPerSecond(log), "reads/s");
        report.Figure("write_ms", WriteMilliseconds(log), "ms");
    }

    /// <summary>Fills a store as the game does: the game's progress keys, one string among them.</summary>
    private static string[] Fill(PreferencesStore store)
    {
        var keys = new List<string> { "ModeType", "SelectedVehicleIndex", "TotalEarning", "LevelsCompletedMulti",
            "multiUnlock", "CareerUnlock", "MultiNext", "multilvlnimbar", "Sound", "Music", "Avatar", "Flag",
            "ProfileSetUp", "carrier_msg_hide", "multi_msg_hide" };
        for (int i = 1; i <= 5; i++) keys.AddRange([$"LevelsCompletedMode{i}", $"CashRewarded{i}"]);
        for (int i = 2; i <= 5; i++) keys.Add($"Unlockmode{i}");
        for (int i = 0; i <= 9; i++) keys.Add($"Vehicle{i}");
        for (int i = 0; i < keys.Count; i++) store.SetInt(keys[i], i * 37);
        store.SetString("Name", "Player001");
        keys.Add("Name");
        return [.. keys];
    }

    private static double ReadsPerSecond(DiagnosticLog log)
    {
        var store = new PreferencesStore(null, log);
        string[] present = Fill(store);
        // What the selection screens read each frame: mostly present keys, some never written yet
        // (read as 0), and the one string key read as an integer. Fresh string instances, so that a
        // lookup cannot win by reference equality.
        var reads = new List<string>();
        for (int i = 0; i < present.Length; i++)
        {
            reads.Add(new string(present[i].AsSpan()));
            if (i % 3 == 0) reads.Add($"Absent{i}");
        }
        string[] keys = [.. reads];
        int rounds = ReadsPerSample / keys.Length;
        long sink = 0;
        var samples = Measure.Samples(() =>
        {
            long sum = 0;
            for (int r = 0; r < rounds; r++)
                foreach (string key in keys) sum += store.GetInt(key);
            sink += sum;
        }, warmup: 5, samples: 21);
        GC.KeepAlive(sink);
        return rounds * keys.Length / (Measure.Median(samples) / 1000.0);
    }

    private static double WriteMilliseconds(DiagnosticLog log)
    {
        string dir = Directory.CreateTempSubdirectory("skyway-bench-store").FullName;
        try
        {
            var store = PreferencesStore.InFolder(dir, log);
            Fill(store);
            int value = 0;
            var samples = Measure.Samples(() => store.SetInt("TotalEarning", ++value), warmup: 20, samples: 200);
            if (log.Recent.Count > 0) throw new InvalidOperationException(string.Join("\n", log.Recent));
            return Measure.Median(samples);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
