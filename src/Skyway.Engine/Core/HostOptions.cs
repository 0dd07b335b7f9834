namespace Skyway.Engine.Core;

/// <summary>How a <see cref="GameHost"/> is set up.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of <c>prefs.json</c> and <c>log.txt</c>; null keeps the store in memory and logs nowhere but memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Echo every diagnostic line to standard error.</summary>
    public bool LogToStandardError { get; init; }

    /// <summary>Echo the log's warnings and errors to standard error.</summary>
    public bool WarningsToStandardError { get; init; }

    /// <summary>Seed of <see cref="GameHost.Random"/>; null for a different game every run.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Let exceptions in callbacks escape (tests) instead of logging them and going on (the game).</summary>
    public bool RethrowErrors { get; init; }

    /// <summary>The user's data folder: on Windows <c>%APPDATA%\Skyway</c>, on macOS
    /// <c>~/Library/Application Support/Skyway</c>, elsewhere <c>$XDG_DATA_HOME/skyway</c>, else
    /// <c>~/.local/share/skyway</c>.</summary>
    public static string DefaultDataDirectory()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Skyway");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Skyway");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "skyway");
    }
}
