using Skyway.Engine.Audio;
using Skyway.Engine.Platform;

namespace Skyway.Engine.Services;

/// <summary>
/// The platform services of the host, set up at start-up and replaceable in tests. Every one
/// starts as a safe headless stand-in: no analytics kept, no ad ever ready, links and shares
/// recorded but never opened, the machine's real memory, silent audio.
/// </summary>
public sealed class HostServices
{
    public IAnalyticsService Analytics { get; set; } = new NullAnalytics();
    public IPrimaryAdNetwork PrimaryAds { get; set; } = new NullPrimaryAdNetwork();
    public IPlacementAdNetwork PlacementAds { get; set; } = new NullPlacementAdNetwork();
    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();
    public IShare Share { get; set; } = new RecordingShare();
    public IClipboard Clipboard { get; set; } = new RecordingClipboard();
    public DeviceInfo Device { get; set; } = new();
    public QualitySettings Quality { get; set; } = new();
    public ScreenSettings Screen { get; set; } = new();

    /// <summary>The line the window shows over every scene for a few seconds (progress that cannot be saved).</summary>
    public PlayerNote Note { get; } = new();

    /// <summary>The global audio volume and the playing sources.</summary>
    public AudioOutput Audio { get; set; } = new();

    /// <summary>Folder that video sources are looked up in first (a source path is taken relative to it); null for none.</summary>
    public string? MediaFolder { get; set; }

    /// <summary>The game asked to quit; the host loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
