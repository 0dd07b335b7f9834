using System.Text.Json;

namespace Skyway.Game.state;

/// <summary>
/// Every setting of <c>settings.json</c>, one line each: how it is read, kept in range and
/// written. A new setting is a property of <see cref="GameSettings"/> and a line here.
/// </summary>
public static class SettingsFields
{
    /// <summary>The default settings, what a setting that cannot be read falls back to.</summary>
    public static readonly GameSettings Defaults = new();

    public static readonly SettingsField[] All =
    [
        SettingsField.Level(nameof(GameSettings.MasterVolume), s => s.MasterVolume, (s, v) => s with { MasterVolume = v }),
        SettingsField.Level(nameof(GameSettings.MusicVolume), s => s.MusicVolume, (s, v) => s with { MusicVolume = v }),
        SettingsField.Level(nameof(GameSettings.EffectsVolume), s => s.EffectsVolume, (s, v) => s with { EffectsVolume = v }),
        SettingsField.Flag(nameof(GameSettings.FullScreen), s => s.FullScreen, (s, v) => s with { FullScreen = v }),
        SettingsField.Whole(nameof(GameSettings.WindowWidth), GameSettings.MinWindowWidth, GameSettings.MaxWindowWidth, s => s.WindowWidth, (s, v) => s with { WindowWidth = v }),
        SettingsField.Whole(nameof(GameSettings.WindowHeight), GameSettings.MinWindowHeight, GameSettings.MaxWindowHeight, s => s.WindowHeight, (s, v) => s with { WindowHeight = v }),
        SettingsField.Place(nameof(GameSettings.WindowX), s => s.WindowX, (s, v) => s with { WindowX = v }),
        SettingsField.Place(nameof(GameSettings.WindowY), s => s.WindowY, (s, v) => s with { WindowY = v }),
        SettingsField.Flag(nameof(GameSettings.VSync), s => s.VSync, (s, v) => s with { VSync = v }),
        SettingsField.Choice(nameof(GameSettings.Quality), s => s.Quality, (s, v) => s with { Quality = v }),
        SettingsField.Flag(nameof(GameSettings.Ghosts), s => s.Ghosts, (s, v) => s with { Ghosts = v }),
        SettingsField.Flag(nameof(GameSettings.MultiplayerGhosts), s => s.MultiplayerGhosts, (s, v) => s with { MultiplayerGhosts = v }),
        SettingsField.Flag(nameof(GameSettings.CameraShake), s => s.CameraShake, (s, v) => s with { CameraShake = v }),
        SettingsField.Choice(nameof(GameSettings.DrivingButtons), s => s.DrivingButtons, (s, v) => s with { DrivingButtons = v }),
        SettingsField.Choice(nameof(GameSettings.Camera), s => s.Camera, (s, v) => s with { Camera = v }),
        SettingsField.Number(nameof(GameSettings.GamepadDeadZone), 0f, GameSettings.MaxDeadZone, s => s.GamepadDeadZone, (s, v) => s with { GamepadDeadZone = v }),
        SettingsField.Number(nameof(GameSettings.SteeringSensitivity), GameSettings.MinSteering, GameSettings.MaxSteering, s => s.SteeringSensitivity, (s, v) => s with { SteeringSensitivity = v }),
        SettingsField.Choice(nameof(GameSettings.SplitScreen), s => s.SplitScreen, (s, v) => s with { SplitScreen = v }),
        SettingsField.Whole(nameof(GameSettings.ReplaysKept), GameSettings.MinReplaysKept, GameSettings.MaxReplaysKept, s => s.ReplaysKept, (s, v) => s with { ReplaysKept = v }),
        new KeyBindingsField(),
    ];

    /// <summary>The settings in the file's <paramref name="root"/> object, each read on its own: a
    /// setting that is missing keeps its default; one that is wrong or out of range falls back or
    /// is brought in alone, with one phrase to <paramref name="report"/>; a name that is no setting
    /// is reported and dropped.</summary>
    public static GameSettings Read(JsonElement root, Action<string> report)
    {
        var settings = new GameSettings();
        foreach (var property in root.EnumerateObject())
        {
            var field = Array.Find(All, f => string.Equals(f.Name, property.Name, StringComparison.OrdinalIgnoreCase));
            if (field is null) report($"{property.Name} is no setting; it is dropped");
            else settings = field.Read(settings, property.Value, report);
        }
        return settings;
    }

    /// <summary><paramref name="settings"/> with every setting in its range (a change made in the game).</summary>
    public static GameSettings Checked(GameSettings settings, Action<string> report)
    {
        foreach (var field in All) settings = field.Check(settings, report);
        return settings;
    }

    /// <summary>Writes every setting as one JSON object.</summary>
    public static void Write(Utf8JsonWriter writer, GameSettings settings)
    {
        writer.WriteStartObject();
        foreach (var field in All) field.Write(writer, settings);
        writer.WriteEndObject();
    }
}
