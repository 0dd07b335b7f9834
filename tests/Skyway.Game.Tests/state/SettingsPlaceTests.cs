/*
 * Checks which folder the settings file lives in when the host has separate data and settings
 * folders, and when it has only a data folder. Write plants a file as an earlier run would have
 * left it, Run starts a host on both folders, and the tests look at the values read, the path used
 * and the files left on disk.
 */
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class SettingsPlaceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("skyway-settings-place").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "share", "skyway");

    private string Config => Path.Combine(_root, "config", "skyway");

    private HeadlessHost Run() => new(new HostOptions { DataDirectory = Data, ConfigDirectory = Config, RethrowErrors = true });

    /// <summary>
    /// Holds the master volume alone, so the other settings come from their defaults.
    /// </summary>
    private static void Write(string folder, float volume)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), $$"""{ "MasterVolume": {{volume}} }""");
    }

    [Fact]
    public void Settings_left_in_the_data_folder_move_to_the_settings_folder_once_and_stay_there()
    {
        Write(Data, 0.25f);
        // Disposed at the end of the block, so the second host learns the values from disk only.
        using (var first = Run())
        {
            Assert.Equal(0.25f, PlayerSettings.Of(first).Current.MasterVolume);
            Assert.Equal(Path.Combine(Config, SettingsFile.FileName), PlayerSettings.Of(first).FilePath);
            Assert.True(first.Log.Contains("moved to"));
            // Marks the moved file: finding 0.5 next to 0.25 in the second run shows that this
            // very file was read and not replaced.
            PlayerSettings.Of(first).Change(s => s with { MusicVolume = 0.5f });
        }
        Assert.False(File.Exists(Path.Combine(Data, SettingsFile.FileName)));

        // An older game writes the data folder's file again: the settings folder's one is kept, untouched.
        Write(Data, 0.9f);
        using var second = Run();
        var kept = PlayerSettings.Of(second).Current;
        Assert.Equal((0.25f, 0.5f), (kept.MasterVolume, kept.MusicVolume));
        Assert.False(second.Log.Contains("moved to"));
        // The newer copy is neither moved nor deleted, so its 0.9 stays on disk without effect.
        Assert.True(File.Exists(Path.Combine(Data, SettingsFile.FileName)));
    }

    [Fact]
    public void A_fresh_player_gets_the_settings_folder_and_a_data_folder_alone_keeps_its_own()
    {
        using (var fresh = Run())
        {
            // A change is what writes the file, so one is made before looking for it.
            PlayerSettings.Of(fresh).Change(s => s with { MasterVolume = 0.75f });
            Assert.True(File.Exists(Path.Combine(Config, SettingsFile.FileName)));
        }
        Assert.False(File.Exists(Path.Combine(Data, SettingsFile.FileName)));

        // --data-dir: the settings folder is the data folder, and nothing moves.
        Write(Data, 0.1f);
        // Without a ConfigDirectory the data folder serves for both, so the 0.1 is read where it
        // lies.
        using var one = new HeadlessHost(new HostOptions { DataDirectory = Data, RethrowErrors = true });
        Assert.Equal(Path.Combine(Data, SettingsFile.FileName), PlayerSettings.Of(one).FilePath);
        Assert.Equal(0.1f, PlayerSettings.Of(one).Current.MasterVolume);
    }
}
