using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>
/// The settings panel's pages beyond the sound and music switches: volumes; full screen, window
/// size, vsync and quality; ghosts, the on-screen driving buttons, the steering keys' sensitivity and
/// the stick's dead zone; the
/// key bindings; and a page listing every key and gamepad button. Each choice applies at once
/// through <see cref="PlayerSettings"/>; the widgets show what is in force.
/// </summary>
/// <remarks>A key binding waits for the next key pressed: Esc cancels, a key another binding has
/// (or the window keeps) is refused with a note.</remarks>
public sealed class SettingsPanel : Behaviour
{
    private static readonly Key[] AnyKey = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    public SceneObject[] pages = [];
    public SceneObject[] tabGlows = [];
    public SceneObject[] fullScreenGlow = [], vsyncGlow = [], qualityGlow = [], ghostsGlow = [], multiplayerGhostsGlow = [], drivingButtonsGlow = [], cameraShakeGlow = [];
    public Slider master = null!, music = null!, effects = null!, deadZone = null!, steering = null!;
    public Label masterValue = null!, musicValue = null!, effectsValue = null!, deadZoneValue = null!, steeringValue = null!;
    public Label windowSize = null!;

    /// <summary>The key of each binding's slot, at binding × 2 + slot, in the order of <see cref="Bindings.All"/>.</summary>
    public Label[] keyLabels = [];
    public Label keyNote = null!;
    public Label controlsKeys = null!;
    public Label controlsPad = null!;

    /// <summary>The sliders' notch: a tick as a slider moves, at most one every <see cref="NotchSeconds"/>.</summary>
    public Skyway.Engine.Audio.AudioSource? sliderTick;

    /// <summary>Real seconds between two ticks of a dragged slider.</summary>
    public const float NotchSeconds = 0.05f;

    private PlayerSettings _settings = null!;
    private float _sinceNotch = NotchSeconds;
    private int _shownVersion = -1;
    private int _waitingFor = -1;

    /// <summary>The binding slot waiting for a key, or -1.</summary>
    public int WaitingFor => _waitingFor;

    protected override void Awake() => _settings = PlayerSettings.Of(Host);

    protected override void OnEnable()
    {
        EndWait();
        keyNote.Text = "";
        ShowPage(0);
    }

    protected override void Update()
    {
        _sinceNotch += Clock.UnscaledDeltaTime;
        if (_waitingFor >= 0) TakeKey();
        if (_settings.Version != _shownVersion) Show();
    }

    public void ShowPage(int page)
    {
        if (_waitingFor >= 0) EndWait();
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        for (int i = 0; i < tabGlows.Length; i++) tabGlows[i].SetActive(i == page);
        Show();
    }

    public void FullScreen(int choice) => _settings.Change(s => s with { FullScreen = choice == 0 });

    public void VSync(int choice) => _settings.Change(s => s with { VSync = choice == 0 });

    public void Quality(int tier) => _settings.Change(s => s with { Quality = (QualityTier)tier });

    public void Ghosts(int choice) => _settings.Change(s => s with { Ghosts = choice == 0 });

    public void MultiplayerGhosts(int choice) => _settings.Change(s => s with { MultiplayerGhosts = choice == 0 });

    public void CameraShake(int choice) => _settings.Change(s => s with { CameraShake = choice == 0 });

    public void DrivingButtons(int mode) => _settings.Change(s => s with { DrivingButtons = (state.DrivingButtons)mode });

    /// <summary>The next (1) or previous (−1) window size that fits the display.</summary>
    public void WindowSize(int step)
    {
        var sizes = FittingSizes();
        int at = Math.Clamp(NearestSize(sizes) + step, 0, sizes.Length - 1);
        _settings.Change(s => s with { WindowWidth = sizes[at].Width, WindowHeight = sizes[at].Height });
    }

    public void SetMaster(float percent)
    {
        Notch();
        _settings.Change(s => s with { MasterVolume = percent / 100f });
    }

    public void SetMusic(float percent)
    {
        Notch();
        _settings.Change(s => s with { MusicVolume = percent / 100f });
    }

    public void SetEffects(float percent)
    {
        Notch();
        _settings.Change(s => s with { EffectsVolume = percent / 100f });
    }

    public void SetDeadZone(float percent)
    {
        Notch();
        _settings.Change(s => s with { GamepadDeadZone = percent / 100f });
    }

    public void SetSteering(float percent)
    {
        Notch();
        _settings.Change(s => s with { SteeringSensitivity = percent / 100f });
    }

    /// <summary>Waits for the key that goes into slot <paramref name="index"/> (binding × 2 + slot).</summary>
    public void Rebind(int index)
    {
        _waitingFor = index;
        keyLabels[index].Text = "press a key";
        keyNote.Text = $"Press the new key for {Bindings.All[index / InputMap.Slots].Label} (Esc cancels).";
    }

    public void ResetKeys()
    {
        EndWait();
        _settings.ResetKeys();
        keyNote.Text = "Every key is back to its default.";
    }

    private void TakeKey()
    {
        var input = Host.Input;
        foreach (var key in AnyKey)
        {
            if (!input.GetKeyDown(key)) continue;
            var binding = Bindings.All[_waitingFor / InputMap.Slots];
            int slot = _waitingFor % InputMap.Slots;
            EndWait();
            if (key == Key.Escape) keyNote.Text = "Nothing changed.";
            else
            {
                _settings.TryBind(binding.Label, slot, key, out string note);
                keyNote.Text = note;
            }
            _shownVersion = -1;
            return;
        }
    }

    private void EndWait() => _waitingFor = -1;

    private void Show()
    {
        _shownVersion = _settings.Version;
        var s = _settings.Current;
        Level(master, masterValue, s.MasterVolume);
        Level(music, musicValue, s.MusicVolume);
        Level(effects, effectsValue, s.EffectsVolume);
        Level(deadZone, deadZoneValue, s.GamepadDeadZone);
        Level(steering, steeringValue, s.SteeringSensitivity);
        Light(fullScreenGlow, s.FullScreen ? 0 : 1);
        Light(vsyncGlow, s.VSync ? 0 : 1);
        Light(qualityGlow, (int)s.Quality);
        Light(ghostsGlow, s.Ghosts ? 0 : 1);
        Light(multiplayerGhostsGlow, s.MultiplayerGhosts ? 0 : 1);
        Light(cameraShakeGlow, s.CameraShake ? 0 : 1);
        Light(drivingButtonsGlow, (int)s.DrivingButtons);
        windowSize.Text = $"{s.WindowWidth} × {s.WindowHeight}";

        var map = Host.Input.Map;
        for (int i = 0; i < keyLabels.Length; i++)
            if (i != _waitingFor) keyLabels[i].Text = KeyLabels.Of(map.Get(Bindings.All[i / InputMap.Slots].Name, i % InputMap.Slots));
        controlsKeys.Text = ControlsList.Keys(map);
        controlsPad.Text = ControlsList.Gamepad;
    }

    private void Notch()
    {
        if (_sinceNotch < NotchSeconds || sliderTick is null) return;
        _sinceNotch = 0f;
        sliderTick.Play();
    }

    private static void Level(Slider slider, Label value, float level)
    {
        slider.SetValueWithoutNotify(MathF.Round(level * 100f));
        value.Text = $"{MathF.Round(level * 100f)} %";
    }

    private static void Light(SceneObject[] glows, int lit)
    {
        for (int i = 0; i < glows.Length; i++) glows[i].SetActive(i == lit);
    }

    private (int Width, int Height)[] FittingSizes()
    {
        var screen = Host.Services.Screen;
        var fitting = GameSettings.WindowSizes.Where(z => screen.DisplayWidth == 0 || (z.Width <= screen.DisplayWidth && z.Height <= screen.DisplayHeight)).ToArray();
        return fitting.Length > 0 ? fitting : [GameSettings.WindowSizes[0]];
    }

    private int NearestSize((int Width, int Height)[] sizes)
    {
        var s = _settings.Current;
        int best = 0;
        for (int i = 1; i < sizes.Length; i++)
            if (Math.Abs(sizes[i].Width - s.WindowWidth) < Math.Abs(sizes[best].Width - s.WindowWidth)) best = i;
        return best;
    }
}
