/*
 * Checks the analytics service that appends events to a local file, using a fresh temporary folder
 * for each test. The file is read back line by line and each line is parsed as JSON, so both the
 * line format and the field values are tested. A settable clock makes the timestamps exact.
 */
using System.Text.Json;
using Skyway.Engine.Services;

namespace Skyway.Engine.Tests.Services;

public class LocalAnalyticsTests
{
    /// <summary>
    /// Now can be moved between events, so a test decides each timestamp without waiting.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public async Task The_check_makes_the_data_folder_and_reports_available()
    {
        // Neither "data" nor "skyway" exists yet, so the check has to create both levels.
        string folder = Path.Combine(Directory.CreateTempSubdirectory("skyway-analytics").FullName, "data", "skyway");
        var analytics = new LocalAnalytics(folder);

        Assert.Equal(DependencyStatus.Available, await analytics.CheckDependenciesAsync());
        // Pins the numeric value, so reordering the enum fails here.
        Assert.Equal(0, (int)DependencyStatus.Available);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_utc_time_and_name()
    {
        string folder = Directory.CreateTempSubdirectory("skyway-analytics").FullName;
        // A clock in another zone: the file must still say UTC.
        var clock = new FixedClock(new DateTimeOffset(2025, 6, 1, 20, 4, 5, 123, TimeSpan.FromHours(2)));
        var analytics = new LocalAnalytics(folder, clock);

        analytics.LogEvent("car_1_selected");
        // From 18:04:05.123 UTC, 61 seconds on is 18:05:06.123; the milliseconds must survive.
        clock.Now = clock.Now.AddSeconds(61);
        // The line break has to be escaped in the file. Written raw, it would split this event
        // over two lines and break the count of 2 below.
        analytics.LogEvent("odd \"name\"\nwith a break");

        var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.All(events, e => Assert.Equal(["time", "name"], e.EnumerateObject().Select(p => p.Name)));
        Assert.Equal("2025-06-01T18:04:05.123Z", events[0].GetProperty("time").GetString());
        Assert.Equal("2025-06-01T18:05:06.123Z", events[1].GetProperty("time").GetString());
        Assert.Equal("car_1_selected", events[0].GetProperty("name").GetString());
        Assert.Equal("odd \"name\"\nwith a break", events[1].GetProperty("name").GetString());
    }

    [Fact]
    public void Events_are_kept_before_the_check_and_dropped_while_collection_is_off()
    {
        string folder = Directory.CreateTempSubdirectory("skyway-analytics").FullName;
        var analytics = new LocalAnalytics(folder);
        analytics.LogEvent("before_check");
        // Only the event logged between the two switches may be lost; turning collection on again
        // must keep what is already in the file.
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogEvent("while_off");
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("after");

        var names = File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        Assert.Equal(["before_check", "after"], names);
    }
}
