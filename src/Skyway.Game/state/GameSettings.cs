using Skyway.Engine.Input;

namespace Skyway.Game.state;

/// <summary>
/// The desktop settings, as kept in <c>settings.json</c>: volumes, the window, vsync, quality,
/// ghosts, the on-screen driving buttons, the race camera, the key bindings, the steering keys'
/// sensitivity and the gamepad dead zone. Every
/// default is written here, once.
/// </summary>
/// <remarks>How each is read, kept in range and written is <see cref="SettingsFields"/>: a value
/// that is wrong falls back alone, with a log line naming it.</remarks>
public sealed record GameSettings
{
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;

    /// <summary>The largest window kept: the largest screens made, well inside what a window system opens.</summary>
    public const int MaxWindowWidth = 7680;
    public const int MaxWindowHeight = 4320;
    public const float MaxDeadZone = 0.9f;

    /// <summary>The range of the steering keys' sensitivity; its middle, 1, is the car as tuned.</summary>
    public const float MinSteering = 0.5f;
    public const float MaxSteering = 1.5f;

    /// <summary>The range of how many replays the data folder keeps (the best runs besides).</summary>
    public const int MinReplaysKept = 1, MaxReplaysKept = 1000;

    /// <summary>The window sizes the settings offer (those that fit the screen).</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public float MasterVolume { get; init; } = 1f;
    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;

    public bool FullScreen { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;

    /// <summary>Where the window was last, in screen pixels; null lets the system place it.</summary>
    public int? WindowX { get; init; }
    public int? WindowY { get; init; }

    public bool VSync { get; init; } = true;
    public QualityTier Quality { get; init; } = QualityTier.Auto;

    /// <summary>Race the ghost of your best run.</summary>
    public bool Ghosts { get; init; } = true;

    /// <summary>Ghosts in multiplayer races too, beside the rival.</summary>
    public bool MultiplayerGhosts { get; init; }

    /// <summary>A hard landing gives the race camera a short shake.</summary>
    public bool CameraShake { get; init; } = true;

    public DrivingButtons DrivingButtons { get; init; } = DrivingButtons.Auto;

    /// <summary>The race camera, as the camera key last left it.</summary>
    public CameraView Camera { get; init; } = CameraView.Chase;

    public float GamepadDeadZone { get; init; } = InputState.DefaultDeadZone;

    /// <summary>How a two-player race shares the screen.</summary>
    public SplitLayout SplitScreen { get; init; } = SplitLayout.TopBottom;

    /// <summary>How hard the steering keys turn the car, 1 as tuned.</summary>
    public float SteeringSensitivity { get; init; } = 1f;

    /// <summary>How many replays of past races the data folder keeps; the oldest go first, never a best run.</summary>
    public int ReplaysKept { get; init; } = 50;

    /// <summary>Keys of each binding by its label ("Steer left": ["LeftArrow", "A"]); a binding missing here has its defaults.</summary>
    public Dictionary<string, string[]> Keys { get; init; } = DefaultKeys();

    public static Dictionary<string, string[]> DefaultKeys() =>
        Bindings.All.ToDictionary(b => b.Label, b => new[] { b.Primary.ToString(), b.Alternate.ToString() }, StringComparer.Ordinal);

    /// <summary>These settings with every value in its range; <paramref name="report"/> gets one phrase per value put right.</summary>
    public GameSettings Checked(Action<string> report) => SettingsFields.Checked(this, report);

    /// <summary>The key in <paramref name="slot"/> of the binding labelled <paramref name="label"/>.</summary>
    public Key KeyOf(string label, int slot) =>
        Keys.TryGetValue(label, out var names) && slot < names.Length && Enum.TryParse<Key>(names[slot], out var key) ? key : Key.None;

    /// <summary>These settings with one key of a binding changed.</summary>
    public GameSettings WithKey(string label, int slot, Key key)
    {
        var keys = new Dictionary<string, string[]>(Keys, StringComparer.Ordinal);
        var names = keys.TryGetValue(label, out var old) ? (string[])old.Clone() : ["None", "None"];
        if (names.Length < InputMap.Slots) Array.Resize(ref names, InputMap.Slots);
        names[slot] = key.ToString();
        keys[label] = names;
        return this with { Keys = keys };
    }
}
