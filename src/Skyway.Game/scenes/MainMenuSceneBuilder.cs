using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.menu;
using Skyway.Game.selection;
using Skyway.Game.services;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>"MAIN MENU", the menu scene: main menu, profile editor, car step, play-type, career and
/// level selection, versus panel and loading screens, over the 3D backdrop. "MainMenu" and
/// "Main Menu" load it as it is; "LevelSelection" is its own stop that opens it on the play-type panel.</summary>
/// <remarks>The catalogue's instance only starts builds: each build runs on an instance of its own
/// that holds the screens' components while the panels are wired to them.</remarks>
public sealed partial class MainMenuSceneBuilder(Scene scene) : ISceneBuilder
{
    private MainMenu _menu = null!;
    private ProfileScript _profile = null!;
    private LevelSelection _selection = null!;
    private SceneObject _canvas = null!;

    public MainMenuSceneBuilder() : this(null!) { }

    public string Name => SceneNames.MainMenuScene;

    public IEnumerable<string> Aliases => [SceneNames.MainMenu, SceneNames.MainMenuSpaced];

    public void Build(Scene into) => new MainMenuSceneBuilder(into).BuildScreens();

    private void BuildScreens()
    {
        AllAdsSettings.CreateIn(scene);
        MenuBackdrop.Build(scene);
        var screens = scene.CreateObject("Screens");
        _menu = screens.AddComponent<MainMenu>();
        _profile = screens.AddComponent<ProfileScript>();
        _selection = screens.AddComponent<LevelSelection>();
        _menu.links = LinkSettings.Shipped(scene.Host.Log);
        Audio(screens);

        _canvas = Canvas(scene, "MenuCanvas");
        MainPanel();
        StorePanel();
        PlayTypePanel();
        CareerPanel();
        LevelPanels();
        VersusPanel();
        SettingsPages();
        ExitPanel();
        ProfilePanel();
        _selection.LoadingPanel = LoadingScreenUi.Build(_canvas, "LoadingPanel", "GET READY", "Loading the course...", active: false);
        LoadingScreenUi.WithMedalTimes(_selection.LoadingPanel);
        _profile.loadingmulti_player = LoadingScreenUi.Build(_canvas, "NextRaceLoading", "NEXT RACE", "The series goes on...", active: false);
        LoadingScreenUi.WithMedalTimes(_profile.loadingmulti_player);
    }

    private void Audio(SceneObject screens)
    {
        var sound = screens.CreateChild("Sound").AddComponent<AudioSource>();
        sound.Clip = ContentLibrary.Shared.Sounds.Click;
        sound.PlayOnAwake = false;
        sound.Volume = 0.7f;
        var music = screens.CreateChild("Music").AddComponent<AudioSource>();
        music.Clip = ContentLibrary.Shared.Sounds.MenuMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        music.Group = AudioGroup.Music;
        _menu.soundAudioSource = _menu.btnClick = _selection.soundAudioSource = sound;
        _menu.musicAudioSource = music;
    }

    /// <summary>A key that presses <paramref name="button"/> while <paramref name="panel"/> shows.</summary>
    private void Shortcut(SceneObject panel, Button button, Key key = MainMenu.BackKey)
    {
        var shortcut = panel.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.button = button;
        shortcut.menu = _menu;
    }

    /// <summary>A dark card behind a group of widgets.</summary>
    private static SceneObject CardAt(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4? color = null)
    {
        return Box(parent, name, anchor, pos, size, color ?? Card).SceneObject;
    }
}
