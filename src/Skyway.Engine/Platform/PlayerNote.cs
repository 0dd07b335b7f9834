namespace Skyway.Engine.Platform;

/// <summary>
/// A short line the window shows over whatever scene is running, for a few seconds: how the
/// engine tells the player something no panel of the game covers (progress that cannot be saved).
/// </summary>
/// <remarks>Set from the main thread; the window draws <see cref="Text"/> while <see cref="IsShowing"/>.
/// A headless run has no one to show it to and ignores it.</remarks>
public sealed class PlayerNote
{
    /// <summary>How long a note stays, in seconds of real time.</summary>
    public const double ShowSeconds = 8;

    private double _until = double.NegativeInfinity;

    /// <summary>The note last shown; null before the first.</summary>
    public string? Text { get; private set; }

    /// <summary>Changes each time a note is shown, so a drawer knows to lay out new text.</summary>
    public int Version { get; private set; }

    /// <summary>True while the note shown at <paramref name="now"/> (real seconds) is still up.</summary>
    public bool IsShowing(double now) => Text is not null && now < _until;

    /// <summary>Shows <paramref name="text"/> from <paramref name="now"/> (real seconds) for <see cref="ShowSeconds"/>.</summary>
    public void Show(string text, double now)
    {
        Text = text;
        _until = now + ShowSeconds;
        Version++;
    }
}
