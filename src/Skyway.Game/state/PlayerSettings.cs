using System.Runtime.CompilerServices;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;

namespace Skyway.Game.state;

/// <summary>
/// The settings of one run of the game: read from <c>settings.json</c> in the host's settings folder
/// (defaults in memory for a host without one) and applied to the host's mixer levels, quality,
/// window, input map and dead zone the moment they change; every change is written at once.
/// </summary>
/// <remarks>One per host, made the first time it is asked for; main thread only.</remarks>
public sealed class PlayerSettings
{
    /// <summary>Draw distance of the low tier, in metres.</summary>
    public const float LowDrawDistance = 220f;

    private static readonly ConditionalWeakTable<GameHost, PlayerSettings> ByHost = [];

    private readonly GameHost _host;
    private readonly SettingsFile _file;
    private (int, int, bool) _appliedWindow;

    private PlayerSettings(GameHost host)
    {
        _host = host;
        _file = new SettingsFile(SettingsPlace.PathFor(host), host.Log);
        Current = _file.Load();
        Apply();
    }

    /// <summary>The settings of <paramref name="host"/>, read and applied on first use.</summary>
    public static PlayerSettings Of(GameHost host) => ByHost.GetValue(host, h => new PlayerSettings(h));

    public GameSettings Current { get; private set; }

    /// <summary>Full path of <c>settings.json</c>; null when the settings are kept in memory.</summary>
    public string? FilePath => _file.Path;

    /// <summary>Bumped by every change, for screens that show the settings.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the settings: applied at once and written to the file.</summary>
    public void Change(Func<GameSettings, GameSettings> edit)
    {
        var next = edit(Current).Checked(problem => _host.Log.Write($"settings: {problem}"));
        if (next with { Keys = Current.Keys } == Current && SameKeys(next, Current)) return;
        Current = next;
        Version++;
        Apply();
        _file.Save(Current);
    }

    /// <summary>Binds <paramref name="key"/> to a slot of the binding labelled <paramref name="label"/>;
    /// refused, with the reason in <paramref name="note"/>, when another binding has it or the window keeps it.</summary>
    public bool TryBind(string label, int slot, Key key, out string note)
    {
        var binding = Bindings.Find(label) ?? throw new ArgumentException($"no binding is labelled \"{label}\"", nameof(label));
        if (Bindings.Reserved.Contains(key))
        {
            note = $"{KeyLabels.Of(key)} is kept for the window";
            return false;
        }
        if (_host.Input.Map.BoundTo(key) is { } taken && (taken != binding.Name || _host.Input.Map.Get(binding.Name, slot) != key))
        {
            note = $"{KeyLabels.Of(key)} is already bound to {LabelOf(taken)}";
            return false;
        }
        Change(s => s.WithKey(label, slot, key));
        note = $"{label}: {KeyLabels.Of(key)}";
        return true;
    }

    /// <summary>Every binding back to its default keys.</summary>
    public void ResetKeys() => Change(s => s with { Keys = GameSettings.DefaultKeys() });

    /// <summary>The settings' label of the input map's binding <paramref name="name"/>.</summary>
    public static string LabelOf(string name) => Array.Find(Bindings.All, b => b.Name == name)?.Label ?? name;

    private void Apply()
    {
        var s = Current;
        var services = _host.Services;
        services.Audio.Levels = new VolumeLevels(s.MasterVolume, s.MusicVolume, s.EffectsVolume);

        var quality = services.Quality;
        quality.EdgeSmoothing = s.Quality switch { QualityTier.High => true, QualityTier.Low => false, _ => null };
        quality.Shadows = s.Quality != QualityTier.Low;
        quality.Particles = s.Quality != QualityTier.Low;
        quality.RichWorld = s.Quality != QualityTier.Low;
        quality.ShadowMap = s.Quality switch { QualityTier.High => true, QualityTier.Low => false, _ => null };
        quality.SceneryShare = s.Quality == QualityTier.High ? 1f : null;
        quality.DrawDistance = s.Quality == QualityTier.Low ? LowDrawDistance : 0f;

        // Only a change of the window's settings moves the window: a size the player dragged it to stays.
        var window = (s.WindowWidth, s.WindowHeight, s.FullScreen);
        if (window != _appliedWindow) services.Screen.SetResolution(s.WindowWidth, s.WindowHeight, s.FullScreen);
        _appliedWindow = window;
        services.Screen.VSync = s.VSync;

        var map = _host.Input.Map;
        Bindings.Define(map);
        // Cleared first, so a key moving from one binding to another is never taken back by the first.
        foreach (var b in Bindings.All)
            for (int slot = 0; slot < InputMap.Slots; slot++) map.Set(b.Name, slot, Key.None);
        foreach (var b in Bindings.All)
            for (int slot = 0; slot < InputMap.Slots; slot++) map.Set(b.Name, slot, s.KeyOf(b.Label, slot));
        _host.Input.GamepadDeadZone = s.GamepadDeadZone;
    }

    private static bool SameKeys(GameSettings a, GameSettings b) =>
        Bindings.All.All(x => Enumerable.Range(0, InputMap.Slots).All(slot => a.KeyOf(x.Label, slot) == b.KeyOf(x.Label, slot)));
}
