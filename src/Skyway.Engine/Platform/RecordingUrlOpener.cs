namespace Skyway.Engine.Platform;

/// <summary>The headless opener: remembers the links it was asked to open and opens none.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
