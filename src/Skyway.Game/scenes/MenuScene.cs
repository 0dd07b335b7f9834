/*
 * Assembles the menu scene in one pass of Build. The screen components come first, because panels
 * are wired to them, then the audio sources they play, then the canvas with its panels. The
 * components receive their references by plain field assignment, so the order of calls in Build
 * matters.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.selection;
using Skyway.Game.services;
using Skyway.Game.content;
using static Skyway.Game.scenes.UiKit;

namespace Skyway.Game.scenes;

/// <summary>One build of the menu scene: the screens' components, then each panel in draw order,
/// wired to them.</summary>
internal sealed partial class MenuScene(Scene scene)
{
    /// <summary>
    /// These four are null until Build assigns them, so a panel method may run only after that
    /// point.
    /// </summary>
    private MainMenu _menu = null!;
    private ProfileScript _profile = null!;
    private LevelSelection _selection = null!;
    private SceneObject _canvas = null!;

    public void Build()
    {
        AllAdsSettings.CreateIn(scene);
        MenuBackdrop.Build(scene);
        var screens = scene.CreateObject("Screens");
        _menu = screens.AddComponent<MainMenu>();
        _profile = screens.AddComponent<ProfileScript>();
        _selection = screens.AddComponent<LevelSelection>();
        // The scene host's log is passed in when the links are loaded.
        _menu.links = LinkSettings.Shipped(scene.Host.Log);
        Audio(screens);

        // Every panel hangs from this canvas, so it must exist before the first panel call.
        _canvas = Canvas(scene, "MenuCanvas");
        MainPanel();
        StorePanel();
        PlayTypePanel();
        CareerPanel();
        LevelPanels();
        VersusPanel();
        SettingsPanel();
        ExitPanel();
        ProfilePanel();
        // Both loading screens are added last, to draw over the panels, and start hidden.
        // LevelSelection activates this one once a career level is chosen.
        _selection.LoadingPanel = LoadingScreenUi.Build(_canvas, "LoadingPanel", "GET READY", "Loading the course...", active: false);
        _profile.loadingmulti_player = LoadingScreenUi.Build(_canvas, "NextRaceLoading", "NEXT RACE", "The series goes on...", active: false);
    }

    private void Audio(SceneObject screens)
    {
        var sound = screens.CreateChild("Sound").AddComponent<AudioSource>();
        sound.Clip = ContentLibrary.Shared.Sounds.Click;
        // Without this the click could sound as soon as the scene opens; it should wait for a
        // button.
        sound.PlayOnAwake = false;
        var music = screens.CreateChild("Music").AddComponent<AudioSource>();
        music.Clip = ContentLibrary.Shared.Sounds.MenuMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        // One source serves all three fields, so a change to its clip or volume reaches both the
        // main menu and level selection.
        _menu.soundAudioSource = _menu.btnClick = _selection.soundAudioSource = sound;
        _menu.musicAudioSource = music;
    }

    /// <summary>A key that presses <paramref name="button"/> while <paramref name="panel"/> shows.</summary>
    private static void Shortcut(SceneObject panel, Button button, Key key = Key.Escape)
    {
        // The component sits on the panel, not the button, which ties the key to the panel's
        // active state.
        var shortcut = panel.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.button = button;
    }

    /// <summary>A dark card behind a group of widgets.</summary>
    private static SceneObject CardAt(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector4? color = null)
    {
        var card = Rect(parent, name, anchor, pos, size);
        // A default argument must be a compile-time constant, which a Vector4 colour is not, so
        // null stands for the shared Card colour.
        card.AddComponent<Image>().Color = color ?? Card;
        return card;
    }
}
