/*
 * Checks that analytics which can't write their file cost one log line and do not disturb the
 * caller. A plain file stands where the data folder should be, so writing an event beneath it
 * fails.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Services;
using Skyway.Game.services;

namespace Skyway.Game.Tests.services;

public sealed class FailingAnalyticsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-events").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_data_folder_that_refuses_events_is_one_log_line_not_a_trace_per_event()
    {
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, ""); // events.jsonl can never be made under it
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        host.Services.Analytics = new LocalAnalytics(blocked);
        host.Catalogue.Register("Service", scene => AllAdsSettings.CreateIn(scene));
        host.LoadSceneNow("Service");
        host.Step();
        // Loading the scene may log too, so only lines added after this point are counted.
        int before = host.Log.Recent.Count;

        // Forty events under ten different names: the single line has to hold across names, not
        // once for each.
        for (int i = 0; i < 40; i++) AllAdsSettings.Instance!.LogEvent($"car_{i % 10}_selected");

        var lines = host.Log.Recent.Skip(before).ToArray();
        var line = Assert.Single(lines);
        Assert.StartsWith(AllAdsSettings.AnalyticsFailure + ":", line);
        Assert.DoesNotContain("   at ", line); // no stack trace
        Assert.DoesNotContain('\n', line);
    }
}
