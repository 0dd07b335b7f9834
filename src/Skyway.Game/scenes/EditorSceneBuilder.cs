/*
 * Assembles the course editor's scene around one EditorScreen component. Build makes a fresh
 * builder for the given scene, and BuildScreens creates the light, camera, course drawing and
 * click sound, then the canvas and its panels. The panel methods share _editor and _canvas, so
 * both are set before the first of them runs.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.editing;
using Skyway.Game.services;
using Skyway.Game.state;
using Skyway.Game.track.course;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>"Editor", the player's own courses: MY COURSES, a grid of the course files, and the
/// editor over the course drawn in its theme, with an orbit camera and a fly-along view.</summary>
public sealed partial class EditorSceneBuilder(Scene scene) : ISceneBuilder
{
    /// <summary>
    /// Null until BuildScreens fills it; the same holds for _canvas.
    /// </summary>
    private EditorScreen _editor = null!;
    private SceneObject _canvas = null!;

    /// <summary>
    /// An instance made this way has no scene and serves only for Name and Build, which passes the
    /// real scene to a second instance.
    /// </summary>
    public EditorSceneBuilder() : this(null!) { }

    public string Name => SceneNames.Editor;

    public void Build(Scene into) => new EditorSceneBuilder(into).BuildScreens();

    private void BuildScreens()
    {
        // Creates the services object only when the host's state has none yet, so an existing one
        // is kept.
        if (GameState.Of(scene.Host).services is null) AllAdsSettings.CreateIn(scene);
        var root = scene.CreateObject("Editor");
        _editor = root.AddComponent<EditorScreen>();

        var sun = scene.CreateObject("Directional Light");
        sun.Transform.Rotation = Transform.FromEuler(ThemeLook.SunAngles);
        _editor.sun = sun.AddComponent<Light>();

        var rig = scene.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        var lens = rig.AddComponent<Camera>();
        lens.FarClip = ThemeLook.ViewDistance;
        lens.FieldOfView = 55f;
        _editor.lens = lens;
        _editor.view = rig.AddComponent<EditorCamera>();

        _editor.drawing = scene.CreateObject("Course").AddComponent<CourseDrawing>();

        var click = root.CreateChild("Sound").AddComponent<AudioSource>();
        click.Clip = ContentLibrary.Shared.Sounds.Click;
        click.PlayOnAwake = false;
        click.Volume = 0.7f;
        _editor.clickSound = click;

        _canvas = Canvas(scene, "EditorCanvas");
        ShelfPanel();
        BuildPanel();
        VerifyPanel();
        Dialogs();
    }
}
