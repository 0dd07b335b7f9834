namespace Skyway.Desktop.Launch;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A race run that was lost.</summary>
    public const int Lost = 1;

    /// <summary>Unknown option or bad value, with a one-line reason.</summary>
    public const int BadArguments = 2;

    /// <summary>A race run that was still running when its limit came.</summary>
    public const int StillRunning = 3;

    /// <summary>No display to open the window on, or the window or screenshot failed.</summary>
    public const int NoDisplay = 4;

    /// <summary>The game's own content could not be loaded (a broken course file).</summary>
    public const int BrokenContent = 5;

    /// <summary>Another instance of the game already runs with the same data folder.</summary>
    public const int DataFolderInUse = 6;
}
