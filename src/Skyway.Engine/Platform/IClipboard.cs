namespace Skyway.Engine.Platform;

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}
