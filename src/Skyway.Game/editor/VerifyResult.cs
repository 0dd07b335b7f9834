namespace Skyway.Game.editor;

/// <summary>What VERIFY found: playable when every driver won, with the autopilot's time as the author
/// time; otherwise a draft, with each driver's outcome.</summary>
public sealed record VerifyResult(bool Playable, float AuthorTime, IReadOnlyList<DriverOutcome> Drivers, bool Cancelled)
{
    /// <summary>The program's line: <c>verify: playable|draft author=SECONDS</c>.</summary>
    /// <remarks>A draft shows the autopilot's time when it won and another driver did not; "none" when it did not win.</remarks>
    public string Line => $"verify: {(Playable ? "playable" : "draft")} author={(AutopilotTime is { } t ? t.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "none")}";

    /// <summary>The autopilot's race-clock time when it won.</summary>
    public double? AutopilotTime => Playable ? AuthorTime : Drivers.FirstOrDefault(d => d.Driver == VerifyDriver.Autopilot.Name && d.Won)?.Time;

    public IEnumerable<DriverOutcome> Failures => Drivers.Where(d => !d.Won);
}
