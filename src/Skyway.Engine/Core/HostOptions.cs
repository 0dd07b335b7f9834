namespace Skyway.Engine.Core;

/// <summary>How a <see cref="GameHost"/> is set up.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of <c>prefs.json</c> and <c>log.txt</c>; null keeps the store in memory and logs nowhere but memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder of the player's settings; null for <see cref="DataDirectory"/>.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Folder of the diagnostic log and the analytics events; null for <see cref="DataDirectory"/>.</summary>
    public string? StateDirectory { get; init; }

    /// <summary>Where the settings are kept: <see cref="ConfigDirectory"/>, else the data folder.</summary>
    public string? SettingsFolder => ConfigDirectory ?? DataDirectory;

    /// <summary>Where the log and the events are kept: <see cref="StateDirectory"/>, else the data folder.</summary>
    public string? LogFolder => StateDirectory ?? DataDirectory;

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
        return Xdg("XDG_DATA_HOME", ".local", "share");
    }

    /// <summary>The user's settings folder: on Linux <c>$XDG_CONFIG_HOME/skyway</c>, else
    /// <c>~/.config/skyway</c>; on Windows and macOS the data folder, as there settings live with the data.</summary>
    public static string DefaultConfigDirectory() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? DefaultDataDirectory() : Xdg("XDG_CONFIG_HOME", ".config");

    /// <summary>The user's folder of logs: on Linux <c>$XDG_STATE_HOME/skyway</c>, else
    /// <c>~/.local/state/skyway</c>; on Windows <c>%LOCALAPPDATA%\Skyway</c>, which does not roam; on
    /// macOS <c>~/Library/Logs/Skyway</c>, where the Console app looks.</summary>
    public static string DefaultStateDirectory()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Skyway");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Logs", "Skyway");
        return Xdg("XDG_STATE_HOME", ".local", "state");
    }

    // An XDG base folder from its variable when that holds a full path (a relative one is to be
    // ignored), else its default under the home folder; with the game's own folder in it.
    private static string Xdg(string variable, params string[] underHome)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. underHome]);
        return Path.Combine(baseDir, "skyway");
    }
}
