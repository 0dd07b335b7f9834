namespace Skyway.Engine.Platform;

/// <summary>Opens a link in the system's browser or store app (rate us, privacy policy, more games).</summary>
public interface IUrlOpener
{
    /// <summary>Asks the system to open <paramref name="url"/>; returns false when it was refused or could not start.</summary>
    bool Open(string url);

    /// <summary>A link that the system's opener started with and then failed to open (it may take
    /// a moment to say so); the main thread polls. False when there is none.</summary>
    bool TryTakeFailure(out string url)
    {
        url = "";
        return false;
    }
}
