namespace Skyway.Engine.Platform;

/// <summary>Opens a link in the system's browser or store app (rate us, privacy policy, more games).</summary>
public interface IUrlOpener
{
    /// <summary>Asks the system to open <paramref name="url"/>; returns false when it was refused or could not start.</summary>
    bool Open(string url);
}
