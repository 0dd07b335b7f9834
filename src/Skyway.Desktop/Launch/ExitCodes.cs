namespace Skyway.Desktop.Launch;

/// <summary>The program's exit codes; a race run's own (1 lost, 3 still running) come from <c>RaceResult.ExitCode</c>.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Unknown option or bad value, with a one-line reason.</summary>
    public const int BadArguments = 2;

    /// <summary>No display to open the window on, or the window or screenshot failed.</summary>
    public const int NoDisplay = 4;

    /// <summary>The game's own content could not be loaded (a broken course file).</summary>
    public const int BrokenContent = 5;

    /// <summary>Another instance of the game already runs with the same data folder.</summary>
    public const int DataFolderInUse = 6;
}
