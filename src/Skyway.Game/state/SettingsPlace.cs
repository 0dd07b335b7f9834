using Skyway.Engine.Core;

namespace Skyway.Game.state;

/// <summary>
/// Where <c>settings.json</c> lives: the host's settings folder (on Linux <c>$XDG_CONFIG_HOME/skyway</c>),
/// which is the data folder under <c>--data-dir</c>. A settings file that an earlier version left in
/// the data folder moves to the settings folder on the first start that finds none there; from then
/// on the settings folder's file is the one read and written, whatever appears in the data folder.
/// </summary>
public static class SettingsPlace
{
    /// <summary>The settings file of <paramref name="host"/>, moved there first when it is still in the
    /// data folder; null when the host keeps its settings in memory.</summary>
    public static string? PathFor(GameHost host)
    {
        if (host.Options.SettingsFolder is not { } folder) return null;
        string path = Path.Combine(folder, SettingsFile.FileName);
        if (host.Options.DataDirectory is not { } data || SameFolder(data, folder)) return path;
        string left = Path.Combine(data, SettingsFile.FileName);
        if (File.Exists(path) || Directory.Exists(path) || !File.Exists(left)) return path;
        try
        {
            Directory.CreateDirectory(folder);
            File.Move(left, path);
            host.Log.Write($"settings: {left} moved to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read where it is rather than start from the defaults; the next start tries again.
            host.Log.Warn($"settings: {left} cannot be moved to {folder} ({e.Message}); it is used where it is");
            return left;
        }
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
