/*
 * Checks the player's settings from the file on disk to the parts of the host they act on. Most
 * tests plant a settings file or change a setting, start a host on the same temporary folder and
 * call PlayerSettings.Of, which reads the file and applies it to the mixer, renderer, window and
 * input map. The rest covers key binding with its refusals and the repair of files that are
 * damaged or edited by hand. The log is checked as well, since each repair has to be reported
 * there.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class SettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-settings").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    /// <summary>
    /// Each call is a new start of the game on the same folder, so two hosts in one test share
    /// nothing but the files.
    /// </summary>
    private HeadlessHost Run() => new(new HostOptions { DataDirectory = _dir, RethrowErrors = true });

    [Fact]
    public void Every_setting_survives_a_restart_and_applies_to_the_host()
    {
        // The block disposes the first host before the second starts, so whatever the second knows
        // was read from the file.
        using (var first = Run())
        {
            var settings = PlayerSettings.Of(first);
            // The values stay away from the defaults, such as volume 1, quality Auto, VSync on and
            // the Chase camera, so a setting that is not saved shows up as its default.
            settings.Change(s => s with
            {
                MasterVolume = 0.5f,
                MusicVolume = 0.25f,
                EffectsVolume = 0.75f,
                FullScreen = true,
                WindowWidth = 1600,
                WindowHeight = 900,
                WindowX = 40,
                WindowY = 30,
                VSync = false,
                Quality = QualityTier.Low,
                Ghosts = false,
                MultiplayerGhosts = true,
                DrivingButtons = DrivingButtons.Off,
                Camera = CameraView.Hood,
                GamepadDeadZone = 0.3f,
                SteeringSensitivity = 1.25f,
            });
            // TryBind takes the label shown to the player, while the input map goes by its own
            // names: Steer left is HorizontalNegative there.
            Assert.True(settings.TryBind("Handbrake", 0, Key.LeftShift, out _));
            Assert.True(settings.TryBind("Steer left", 1, Key.J, out _));
        }

        using var second = Run();
        var again = PlayerSettings.Of(second).Current;
        Assert.Equal((0.5f, 0.25f, 0.75f), (again.MasterVolume, again.MusicVolume, again.EffectsVolume));
        // The window position may be null. The ?? 0 only makes the tuple comparable; a lost
        // position would read 0 and miss the 40 and 30.
        Assert.Equal((true, 1600, 900, 40, 30), (again.FullScreen, again.WindowWidth, again.WindowHeight, again.WindowX ?? 0, again.WindowY ?? 0));
        Assert.Equal((false, QualityTier.Low, false, true, DrivingButtons.Off, 0.3f), (again.VSync, again.Quality, again.Ghosts, again.MultiplayerGhosts, again.DrivingButtons, again.GamepadDeadZone));
        Assert.Equal(1.25f, again.SteeringSensitivity);
        Assert.Equal(CameraView.Hood, again.Camera);

        // Applied: the mixer's levels, the renderer's quality, the window, the input map and the dead zone.
        var services = second.Services;
        Assert.Equal(new(0.5f, 0.25f, 0.75f), services.Audio.Levels);
        Assert.Equal((false, false, false, PlayerSettings.LowDrawDistance), (services.Quality.EdgeSmoothing, services.Quality.Shadows, services.Quality.Particles, services.Quality.DrawDistance));
        Assert.Equal((1600, 900, true, false), (services.Screen.Width, services.Screen.Height, services.Screen.FullScreen, services.Screen.VSync));
        Assert.Equal(0.3f, second.Input.GamepadDeadZone);
        Assert.Equal(Key.LeftShift, second.Input.Map.Get("Handbrake", 0));
        Assert.Equal(Key.J, second.Input.Map.Get(InputMap.HorizontalNegative, 1));
        // Binding slot 1 leaves the default key in slot 0.
        Assert.Equal(Key.LeftArrow, second.Input.Map.Get(InputMap.HorizontalNegative, 0));
    }

    [Theory]
    [InlineData(QualityTier.Auto, null, true, 0f)]
    [InlineData(QualityTier.High, true, true, 0f)]
    [InlineData(QualityTier.Low, false, false, PlayerSettings.LowDrawDistance)]
    public void Each_quality_tier_sets_the_renderers_switches(QualityTier tier, bool? smoothing, bool shadowsAndParticles, float drawDistance)
    {
        using var host = Run();
        // Starts from Low, which switches everything off, so that Auto and High have to switch it
        // on again. Starting from the defaults, they could pass without being applied.
        PlayerSettings.Of(host).Change(s => s with { Quality = QualityTier.Low });
        PlayerSettings.Of(host).Change(s => s with { Quality = tier });
        var q = host.Services.Quality;
        Assert.Equal((smoothing, shadowsAndParticles, shadowsAndParticles, drawDistance), (q.EdgeSmoothing, q.Shadows, q.Particles, q.DrawDistance));
    }

    [Fact]
    public void A_rebound_key_drives_and_the_old_one_stops()
    {
        using var host = Run();
        // Takes slot 0 of Throttle, which held the up arrow until now.
        Assert.True(PlayerSettings.Of(host).TryBind("Throttle", 0, Key.I, out _));
        host.HoldKey(Key.I);
        host.Step();
        Assert.Equal(1f, host.Input.GetAxisRaw("Vertical"));
        // Released before the old key is pressed, so the axis can only move if the up arrow still
        // drives.
        host.ReleaseKey(Key.I);
        host.HoldKey(Key.UpArrow);
        host.Step();
        Assert.Equal(0f, host.Input.GetAxisRaw("Vertical"));
        // Delete is the default of Restart; rebinding Throttle must leave other actions alone.
        host.HoldKey(Key.Delete);
        host.Step();
        Assert.True(host.Input.GetButton(Bindings.Restart));
    }

    /// <summary>
    /// Three grounds for a refusal: the key belongs to another action, to the other slot of the
    /// same action, or to the window.
    /// </summary>
    [Theory]
    [InlineData("Brake", 0, Key.W, "W is already bound to Throttle")]
    [InlineData("Pause", 1, Key.Escape, "Esc is already bound to Pause")]
    [InlineData("Respawn", 0, Key.F11, "F11 is kept for the window")]
    public void A_key_already_bound_is_refused_with_a_note(string label, int slot, Key key, string expected)
    {
        using var host = Run();
        var settings = PlayerSettings.Of(host);
        Assert.False(settings.TryBind(label, slot, key, out string note));
        Assert.Equal(expected, note);
        // A refusal leaves the bindings as they were and writes no file. The comparer is needed
        // because key arrays are otherwise equal only when they are the same object.
        Assert.Equal(new GameSettings().Keys.ToArray(), settings.Current.Keys.ToArray(), new KeysComparer());
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void Reset_brings_every_binding_back_to_its_defaults()
    {
        using var host = Run();
        var settings = PlayerSettings.Of(host);
        // F5 is free by default, so the binding succeeds; after the reset it must belong to no
        // action again.
        Assert.True(settings.TryBind("Restart", 0, Key.F5, out _));
        settings.ResetKeys();
        Assert.Equal(Key.Delete, host.Input.Map.Get(Bindings.Restart, 0));
        Assert.Null(host.Input.Map.BoundTo(Key.F5));
    }

    /// <summary>
    /// The first row is JSON cut short and the second no JSON at all. The others are valid JSON but
    /// no object at the top, and they count as damaged just the same.
    /// </summary>
    [Theory]
    [InlineData("{ \"MasterVolume\": 0.5, ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\"settings\"")]
    public void A_damaged_file_starts_with_defaults_and_is_kept_aside(string content)
    {
        File.WriteAllText(SettingsPath, content);
        using var host = Run();
        var settings = PlayerSettings.Of(host);
        Assert.Equal(1f, settings.Current.MasterVolume);
        Assert.Equal(QualityTier.Auto, settings.Current.Quality);
        // The file is moved and not copied: its content survives under the new name and the
        // settings path is free. The name's ending is matched by a wildcard, and Single makes sure
        // there is one such file.
        string aside = Assert.Single(Directory.GetFiles(_dir, SettingsFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(SettingsPath));
        Assert.True(host.Log.Contains("settings.json is damaged"));

        // The next change writes a clean file again.
        settings.Change(s => s with { MusicVolume = 0.5f });
        using var next = new HeadlessHost(new HostOptions { DataDirectory = _dir });
        Assert.Equal(0.5f, PlayerSettings.Of(next).Current.MusicVolume);
    }

    [Fact]
    public void Values_out_of_range_and_shared_keys_are_put_right_with_a_log_line()
    {
        // This is valid JSON, so the values are repaired one by one and the file is not set aside.
        // Numbers go to the nearest limit, such as volume 7 to 1 and -1 to 0. A camera has no
        // nearest value and falls back to Chase.
        File.WriteAllText(SettingsPath, """
            { "MasterVolume": 7, "MusicVolume": -1, "WindowWidth": 10, "GamepadDeadZone": 2, "SteeringSensitivity": 0.1, "Camera": 7,
              "Keys": { "Brake": ["W", "None"] } }
            """);
        using var host = Run();
        var s = PlayerSettings.Of(host).Current;
        Assert.Equal((1f, 0f, GameSettings.MinWindowWidth, GameSettings.MaxDeadZone, GameSettings.MinSteering), (s.MasterVolume, s.MusicVolume, s.WindowWidth, s.GamepadDeadZone, s.SteeringSensitivity));
        Assert.Equal(CameraView.Chase, s.Camera);
        Assert.True(host.Log.Contains("Camera 7 is not one of Chase, FarChase, Hood; Chase is used"));
        // The key written by hand wins over a default; the binding that loses it says so.
        Assert.Equal(Key.W, host.Input.Map.Get(InputMap.VerticalNegative, 0));
        // W is the default of Throttle in slot 1. Only that slot is emptied, since Brake claims
        // the key in the file.
        Assert.Equal(Key.None, host.Input.Map.Get(InputMap.VerticalPositive, 1));
        Assert.True(host.Log.Contains("W, the default of Throttle, is bound to another; None is used"));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    /// <summary>A hand-edited file: each setting that is wrong falls back alone, or is brought to
    /// the nearest value allowed, with one line naming it; everything else stays as written.</summary>
    [Theory]
    [InlineData("\"Quality\": \"Ultra\"", "Quality \"Ultra\" is not one of Auto, High, Low; Auto is used")]
    [InlineData("\"Quality\": 1", "Quality 1 is not one of Auto, High, Low; Auto is used")]
    [InlineData("\"MusicVolume\": \"loud\"", "MusicVolume \"loud\" is not a number from 0 to 1; 1 is used")]
    [InlineData("\"GamepadDeadZone\": 5", "GamepadDeadZone 5 is out of range (a number from 0 to 0.9); 0.9 is used")]
    [InlineData("\"GamepadDeadZone\": -3", "GamepadDeadZone -3 is out of range (a number from 0 to 0.9); 0 is used")]
    [InlineData("\"WindowWidth\": 2147483647", "WindowWidth 2147483647 is out of range (a whole number from 640 to 7680); 7680 is used")]
    [InlineData("\"WindowHeight\": 1e300", "WindowHeight 1e300 is out of range (a whole number from 360 to 4320); 4320 is used")]
    [InlineData("\"WindowX\": \"left\"", "WindowX \"left\" is not a whole number or null; null is used")]
    [InlineData("\"VSync\": 0", "VSync 0 is not true or false; true is used")]
    [InlineData("\"Keys\": { \"Respawn\": [\"Banana\", \"None\"] }", "key \"Banana\" of Respawn is no key; R is used")]
    [InlineData("\"Keys\": { \"Respawn\": [\"F11\", \"None\"] }", "F11 of Respawn is kept for the window; R is used")]
    [InlineData("\"Keys\": { \"Respawn\": [\"R\", \"r\"] }", "R of Respawn is bound twice; Backspace is used")]
    [InlineData("\"Keys\": { \"Respawn\": \"R\" }", "Keys of Respawn \"R\" is not a list of keys; its default keys are used")]
    [InlineData("\"Keys\": { \"Steer left\": null }", "Keys of Steer left null is not a list of keys; its default keys are used")]
    [InlineData("\"Keys\": { \"Jump\": [\"J\"] }", "Keys has no binding \"Jump\"; it is dropped")]
    [InlineData("\"Keys\": null", "Keys null is not a table of bindings; the default keys are used")]
    [InlineData("\"MasterVolum\": 0.2", "MasterVolum is no setting; it is dropped")]
    public void A_wrong_setting_falls_back_alone_with_one_line_naming_it(string wrong, string line)
    {
        // A row that brings its own Keys must not get a second Keys entry. The other rows get a
        // binding for Pause, which shows that the keys are still read when another setting is
        // wrong.
        bool keys = wrong.StartsWith("\"Keys\"", StringComparison.Ordinal);
        File.WriteAllText(SettingsPath, $"{{ \"MasterVolume\": 0.3, \"Ghosts\": false, {wrong}{(keys ? "" : ", \"Keys\": { \"Pause\": [\"P\", \"Escape\"] }")} }}");
        using var host = Run();
        var s = PlayerSettings.Of(host).Current;

        // Single also rules out follow-up lines: one wrong value must not set off further repairs.
        Assert.Equal("settings: " + line, Assert.Single(host.Log.Recent));
        Assert.Equal((0.3f, false), (s.MasterVolume, s.Ghosts)); // the rest as written
        if (!keys) Assert.Equal(Key.P, host.Input.Map.Get(Bindings.Pause, 0));
        // All bindings but those the file sets are expected at their defaults. Pause is left out
        // because some rows bind it to P, and slot 1 of Respawn because some rows unbind it. Slot
        // 0 of Respawn stays in, as each row ends with its default R there.
        foreach (var b in Bindings.All)
            for (int slot = 0; slot < InputMap.Slots; slot++)
                if (b.Label != Bindings.Pause && (b.Label != Bindings.Respawn || slot == 0)) Assert.Equal(b.Default(slot), host.Input.Map.Get(b.Name, slot));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));

        // Written back put right, once: the next start reads it without a word and the same values.
        using var next = new HeadlessHost(new HostOptions { DataDirectory = _dir, RethrowErrors = true });
        var again = PlayerSettings.Of(next).Current;
        Assert.Empty(next.Log.Recent);
        // The keys are swapped in before the comparison, since equal lists from two reads are
        // still different objects. The next line compares them by content.
        Assert.Equal(s with { Keys = again.Keys }, again);
        Assert.Equal(s.Keys.ToArray(), again.Keys.ToArray(), new KeysComparer());
    }

    [Theory]
    [InlineData("[\"r\", \"None\"]", Key.R, Key.None, Key.Delete)]          // any case
    [InlineData("[\"backspace\"]", Key.Backspace, Key.None, Key.Delete)]      // a slot not written has its default, unless taken
    [InlineData("[null, \"Delete\"]", Key.R, Key.Delete, Key.None)]           // a key written wins over Restart's default
    [InlineData("[\"None\", \"None\"]", Key.None, Key.None, Key.Delete)]    // unbound on purpose
    public void Respawn_keys_written_by_hand_keep_every_key_that_can_be_kept(string keys, Key first, Key second, Key restart)
    {
        File.WriteAllText(SettingsPath, $"{{ \"Keys\": {{ \"Respawn\": {keys} }} }}");
        using var host = Run();
        // Called for its effect: it reads the file and puts the bindings into the host's input
        // map.
        PlayerSettings.Of(host);
        // For [null, "Delete"] slot 0 falls back to R and slot 1 takes Delete, so Restart is left
        // with None. For ["backspace"] the default of slot 1 would be Backspace too; it is taken,
        // so the slot stays None.
        Assert.Equal((first, second), (host.Input.Map.Get(Bindings.Respawn, 0), host.Input.Map.Get(Bindings.Respawn, 1)));
        Assert.Equal(restart, host.Input.Map.Get(Bindings.Restart, 0));
    }

    [Fact]
    public void Every_setting_is_one_field_of_the_file()
    {
        // A property added to GameSettings without its entry in SettingsFields fails here. Both
        // lists are sorted, so the order of declaration does not matter.
        var properties = typeof(GameSettings).GetProperties().Select(p => p.Name).Order(StringComparer.Ordinal);
        Assert.Equal(properties, SettingsFields.All.Select(f => f.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_is_not_read()
    {
        using var host = Run();
        var settings = PlayerSettings.Of(host);
        settings.Change(s => s with { MasterVolume = 0.4f });
        string before = File.ReadAllText(SettingsPath);
        // A temporary file left by a killed run is not the settings.
        File.WriteAllText(SettingsPath + ".999.tmp", "{ \"MasterVolume\": 0.1");
        // The stray file holds 0.1 and is cut short, so reading it would give either the wrong
        // volume or the defaults instead of 0.4.
        using var next = new HeadlessHost(new HostOptions { DataDirectory = _dir });
        Assert.Equal(0.4f, PlayerSettings.Of(next).Current.MasterVolume);
        // The start must not rewrite the good file either.
        Assert.Equal(before, File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Compares a binding's name and its keys in slot order. The default equality of the pair would
    /// compare the arrays by reference and find two equal reads different.
    /// </summary>
    private sealed class KeysComparer : IEqualityComparer<KeyValuePair<string, string[]>>
    {
        public bool Equals(KeyValuePair<string, string[]> a, KeyValuePair<string, string[]> b) => a.Key == b.Key && a.Value.SequenceEqual(b.Value);

        /// <summary>
        /// Hashes the name alone, which is enough: equal pairs have equal names and so equal
        /// hashes.
        /// </summary>
        public int GetHashCode(KeyValuePair<string, string[]> pair) => pair.Key.GetHashCode(StringComparison.Ordinal);
    }
}
