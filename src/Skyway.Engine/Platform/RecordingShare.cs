namespace Skyway.Engine.Platform;

/// <summary>The headless share: remembers what was shared.</summary>
public sealed class RecordingShare : IShare
{
    public List<(string Subject, string Text)> Shared { get; } = [];

    public void Share(string subject, string text) => Shared.Add((subject, text));
}
