namespace Skyway.Engine.Platform;

/// <summary>Hands a text to the system's sharing (on the desktop: the clipboard, with a short confirmation).</summary>
public interface IShare
{
    void Share(string subject, string text);
}
