using System.Collections;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Platform;
using Skyway.Engine.UI;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>
/// The hub of the menu scene: the coin balance and the player's profile, the panel switches, the
/// sound and music switches, the links, the promotion rotation and the exit dialog.
/// </summary>
/// <remarks>Panels switch in pairs (one hidden, one shown). "Sound" and "Music" hold 0 for on (also
/// when absent) and 1 for off; any other value leaves the sound and music objects as they are.</remarks>
public sealed partial class MainMenu : Behaviour
{
    public const float PromotionSeconds = 3f;
    public const float SoundOffDelay = 0.2f;
    public const string ClosePromotions = "closeadspanel";

    public AudioSource? btnClick;
    public SceneObject[] musicglow = [];
    public SceneObject[] soundsGlow = [];
    public AudioSource soundAudioSource = null!;
    public AudioSource musicAudioSource = null!;
    public SceneObject settingsPanel = null!;
    public SceneObject? loading;
    public SceneObject exitPanel = null!;
    public SceneObject mainmenupanel = null!;
    public SceneObject ProfilePanel = null!;
    public Label earning = null!;
    public SceneObject store_panel = null!;
    public SceneObject modes_main = null!;
    public SceneObject career_modes = null!;
    public Image Avatar = null!;
    public Image Flag = null!;
    public Label NamePlayer = null!;
    public SceneObject[] purmotion_btns = [];

    /// <summary>The rate-us, privacy, more-games and promotion links shipped with the game.</summary>
    public LinkSettings links = LinkSettings.None;

    private int purmotion_number;

    /// <summary>The device's back key.</summary>
    public const Key BackKey = Key.Escape;

    /// <summary>While the exit dialog, the settings panel (whichever page it shows) or the profile
    /// editor is open the back key does nothing; their own buttons close them.</summary>
    public bool BackKeyHeldOff => exitPanel.ActiveSelf || settingsPanel.ActiveSelf || ProfilePanel.ActiveSelf;

    protected override void Start()
    {
        new Progress(Store).UnlockCareer();
        Host.Services.Screen.SleepTimeout = ScreenSettings.NeverSleep;
        InvokeRepeating(nameof(Set_btns_repeatedly), PromotionSeconds, PromotionSeconds);
        instance = this;
        Clock.TimeScale = 1f;
        CheckSettings();
        if (openPlayTypes)
        {
            openPlayTypes = false;
            Invoke(nameof(ShowPlayTypes), 0f);
        }
        if (!adsinit)
        {
            AllAdsSettings.Instance!.Initialize_GameplayAds();
            adsinit = true;
        }
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(BackKey) && mainmenupanel.ActiveSelf && !BackKeyHeldOff) exit();
        CopyFailedLinks();
        earning.SetNumber(new Progress(Store).Coins);
        Set_avatar();
    }

    /// <summary>Applies the stored sound and music settings to the switches and the audio objects.</summary>
    public void CheckSettings()
    {
        var switches = new AudioSwitches(Store);
        SetAll(soundsGlow, false);
        switch (switches.Sound)
        {
            case true:
                SetGlow(soundsGlow, 0, true);
                soundAudioSource.SwitchWithGroup(true);
                Host.Services.Audio.Volume = 1f;
                break;
            case false:
                SetGlow(soundsGlow, 1, true);
                soundAudioSource.SwitchWithGroup(false);
                break;
        }
        SetAll(musicglow, false);
        switch (switches.Music)
        {
            case true:
                SetGlow(musicglow, 0, true);
                musicAudioSource.SwitchWithGroup(true);
                break;
            case false:
                SetGlow(musicglow, 1, true);
                musicAudioSource.SwitchWithGroup(false);
                break;
        }
    }

    public void Set_avatar()
    {
        var stored = new Profile(Store);
        if (ProfileScript.instance is { } profile)
        {
            Avatar.Sprite = ProfileScript.Picture(profile.Avatars, stored.Avatar);
            Flag.Sprite = ProfileScript.Picture(profile.Flags, stored.Flag);
        }
        NamePlayer.Text = stored.Name;
    }

    public void BtnClickSound() => btnClick?.Play();

    public void SoundOn()
    {
        LightOnly(soundsGlow, 0);
        soundAudioSource.SwitchWithGroup(true);
        new AudioSwitches(Store).SetSound(true);
        BtnClickSound();
    }

    public void SoundOff()
    {
        BtnClickSound();
        LightOnly(soundsGlow, 1);
        new AudioSwitches(Store).SetSound(false);
        StartSequence(SilenceAfterClick());
    }

    public void SetSound(int _index)
    {
        SetAll(soundsGlow, false);
        if (_index == 1)
        {
            BtnClickSound();
            SetGlow(soundsGlow, 1, true);
            StartSequence(SilenceAfterClick());
        }
        else if (_index == 0)
        {
            SetGlow(soundsGlow, 0, true);
            soundAudioSource.SwitchWithGroup(true);
            BtnClickSound();
        }
        new AudioSwitches(Store).SetSoundValue(_index);
    }

    public void MusicOn()
    {
        BtnClickSound();
        LightOnly(musicglow, 0);
        musicAudioSource.SwitchWithGroup(true);
        new AudioSwitches(Store).SetMusic(true);
    }

    public void MusicOff()
    {
        BtnClickSound();
        LightOnly(musicglow, 1);
        musicAudioSource.SwitchWithGroup(false);
        new AudioSwitches(Store).SetMusic(false);
    }

    // The click that turned sound off is still heard: its object goes quiet a moment later.
    private IEnumerator SilenceAfterClick()
    {
        yield return new WaitSeconds(SoundOffDelay);
        soundAudioSource.SwitchWithGroup(false);
    }

    /// <summary>Shows the next promotion button: positions 0 … 4 in turn, one at a time.</summary>
    public void Set_btns_repeatedly()
    {
        if (purmotion_number < 4) purmotion_number++;
        else if (purmotion_number == 4) purmotion_number = 0;
        for (int i = 0; i < purmotion_btns.Length; i++) purmotion_btns[i].SetActive(i == purmotion_number);
    }

    private static void SetAll(SceneObject[] glows, bool lit)
    {
        foreach (var glow in glows) glow.SetActive(lit);
    }

    /// <summary>Lights switch indicator <paramref name="index"/> (0 on, 1 off) and puts the other one out.</summary>
    private static void LightOnly(SceneObject[] glows, int index)
    {
        SetGlow(glows, index, true);
        SetGlow(glows, 1 - index, false);
    }

    private static void SetGlow(SceneObject[] glows, int index, bool lit)
    {
        if (index < glows.Length) glows[index].SetActive(lit);
    }
}
