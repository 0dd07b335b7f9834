/*
 * Builds the replay viewer from the replay that ReplayShelf holds. Build looks up the course by
 * name, lays out the level, light, cars and camera, and gives them to a ReplayViewer component,
 * which the widgets made by Controls then drive. If there is no replay or its course is not in the
 * catalogue, only a message and a way back are built. Leave is the shared exit for both cases.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.flow;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.state;
using Skyway.Game.track;
using Skyway.Game.track.course;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>
/// The replay viewer, "Replay": the course of the replay the shelf holds to watch, in its theme,
/// the car (and the rival) on their recorded poses, the moving pieces at their recorded phases,
/// the camera rig and the controls: play and pause, rewind, one step back or forward, the speeds,
/// the camera, the scrub bar with the checkpoints marked, RACE GHOST and BACK.
/// </summary>
public sealed class ReplaySceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Replay;

    public void Build(Scene scene)
    {
        var shelf = ReplayShelf.Of(scene.Host);
        var replay = shelf.Watching;
        // The replay names its course by text, so a name that no shipped course has gives null and
        // leads to the message below.
        var course = replay is null ? null : CourseCatalogue.Shipped.All.FirstOrDefault(c => c.Name == replay.Header.Course);
        var canvas = Canvas(scene, "Replay Controls", 1);
        if (replay is null || course is null)
        {
            Text(canvas, "Nothing", "There is no replay to watch.", Center, Vector2.Zero, new Vector2(800, 60), 32, White, bold: true);
            Back(canvas, () => Leave(scene.Host));
            return;
        }

        var template = CourseBuilder.Build(scene, course);
        // The viewer works on this instance of the template, so the search for moving pieces
        // further down must be given the level and not the template.
        var level = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        level.SetActive(true);
        var look = ThemeLook.Of(course.Theme);
        var settings = RenderSettings.Of(scene);
        settings.Skybox = look.Skybox;
        look.ApplyAir(settings);
        var sun = scene.CreateObject("Directional Light");
        sun.Transform.Rotation = Transform.FromEuler(ThemeLook.SunAngles);
        var light = sun.AddComponent<Light>();
        light.Intensity = look.LightIntensity;
        light.Color = look.LightColor;

        var cars = ContentLibrary.Shared.Cars;
        var car = scene.CreateObject("Replay Car");
        // A recorded index outside the list is moved to the nearest end: with 10 cars, 12 becomes
        // 9 and -1 becomes 0. Controls clamps the same way for the car's name, so change both
        // together or the caption may name another car. The list must hold at least one car, since
        // Math.Clamp throws when the maximum is below the minimum.
        cars.Player(Math.Clamp(replay.Header.Car, 0, cars.PlayerCount - 1)).Instantiate(car, "Look");
        SceneObject? rival = null;
        // Without recorded rival positions no rival is made, and the viewer's rival stays null.
        if (replay.RivalPositions is not null)
        {
            rival = scene.CreateObject("Replay Rival");
            cars.Opponent(Math.Clamp(replay.Header.RivalCar, 0, FinalSceneBuilder.OpponentCars - 1)).Instantiate(rival, "Look");
        }

        var rig = scene.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        rig.Transform.SetPositionAndRotation(course.Start.Camera.Position, course.Start.Camera.Orientation);
        rig.AddComponent<Camera>().FarClip = ThemeLook.ViewDistance;
        look.AddCameraWeather(rig, "Weather");
        var cameras = rig.AddComponent<ReplayCameras>();
        cameras.car = car.Transform;
        cameras.spots = new TracksideSpots(course.RacingLine);

        var viewer = scene.CreateObject("Replay Viewer").AddComponent<ReplayViewer>();
        viewer.replay = replay;
        viewer.pieces = MovingPieces.In(level, course);
        viewer.car = car;
        viewer.rival = rival;
        viewer.cameras = cameras;
        // Comes last because Controls binds the camera button to viewer.cameras at once, so that
        // field must already be set.
        Controls(scene, canvas, viewer, replay, course);
    }

    private static void Controls(Scene scene, SceneObject canvas, ReplayViewer viewer, Replay replay, Course course)
    {
        // Every control hangs under this one object, which the viewer keeps, so they can be shown
        // or hidden together.
        var hud = viewer.hud = Rect(canvas, "HUD", Center, Vector2.Zero, Letterbox.ReferenceSize);
        var header = replay.Header;
        var cars = ContentLibrary.Shared.Cars;
        string carName = cars.Player(Math.Clamp(header.Car, 0, cars.PlayerCount - 1)).Name;
        // Any outcome other than Won or Crashed reads as "rival first", including one added later.
        string outcome = header.Outcome switch { ReplayOutcome.Won => "won", ReplayOutcome.Crashed => "fell", _ => "rival first" };
        var info = Box(hud, "Info", TopLeft, new Vector2(20, 20), new Vector2(440, 64), Ink).SceneObject;
        Text(info, "Course", $"REPLAY  {course.Name}  ·  {carName}  ·  {outcome}", Left, new Vector2(14, 0), new Vector2(416, 50), 20, White, bold: true, TextAnchor.MiddleLeft);
        viewer.clockLabel = Readout(hud, "Clock", "0:00.0", Top, new Vector2(20, 20), new Vector2(160, 56), 32, Ink);
        viewer.totalLabel = Readout(hud, "Total", "", Top, new Vector2(180, 20), new Vector2(150, 56), 24, Ink);
        viewer.playLabel = Readout(hud, "State", "PLAY", TopRight, new Vector2(-20, 20), new Vector2(150, 50), 24, Ink);
        viewer.cameraLabel = Readout(hud, "Camera", "CHASE", TopRight, new Vector2(-20, 76), new Vector2(150, 44), 20, Ink);
        Text(hud, "Keys", "Space play/pause · ←/→ one step · R rewind · ↑/↓ speed · C camera · H hide · F12 picture · Esc back",
            Bottom, new Vector2(0, -8), new Vector2(1240, 26), 16, Soft);

        // The slider's width and the checkpoint marks both use this value, which keeps the marks
        // in line with the bar.
        const float barWidth = 1160f;
        // Steps count from 0, so 601 steps give a range of 0 to 600. The lower limit of 1 keeps
        // the range from being empty when there are fewer than two steps.
        var scrub = viewer.scrub = Slider(hud, "Scrub", Bottom, new Vector2(0, -120), new Vector2(barWidth, 16), Orange, 0f, Math.Max(1, replay.Steps - 1), wholeNumbers: true);
        foreach (var e in replay.Events)
        {
            // With a single step the division below would be by zero, so marks need at least two.
            if (e.Kind != ReplayEventKind.Checkpoint || replay.Steps < 2) continue;
            // Maps a step to an offset from the bar's centre: step 150 of 601 gives -580 + 1160 *
            // 150 / 600 = -290. The constant is a float, so no fraction is lost.
            float x = -barWidth / 2f + barWidth * e.Step / (replay.Steps - 1);
            // The marks ignore the pointer, so they do not take clicks meant for the scrub bar.
            Box(scrub.SceneObject, "Checkpoint " + e.Index, Center, new Vector2(x, -18), new Vector2(4, 14), Gold).RaycastTarget = false;
        }

        var row = Rect(hud, "Buttons", Bottom, new Vector2(0, -50), new Vector2(1240, 60));
        // The left edge of the next button, measured from the row's centre; each Control call
        // moves it on. The fixed buttons and the two gaps take 830 and each speed 70, so five
        // speeds would just reach the row's right edge at 620.
        float at = -560f;
        Control(row, "Rewind", "◀◀", ref at, 90, viewer.Rewind);
        Control(row, "Step Back", "◀|", ref at, 90, () => viewer.StepFrame(-1));
        Control(row, "Play", "▶ II", ref at, 110, viewer.TogglePlay);
        Control(row, "Step Forward", "|▶", ref at, 90, () => viewer.StepFrame(1));
        at += 20;
        for (int i = 0; i < ReplayViewer.Speeds.Length; i++)
        {
            // The copy is needed: a for loop has one variable that all its lambdas share, so
            // without it every button would pass the final value of i.
            int speed = i;
            Control(row, "Speed " + ReplayViewer.SpeedNames[i], ReplayViewer.SpeedNames[i], ref at, 70, () => viewer.SetSpeed(speed));
        }
        at += 20;
        Control(row, "Camera", "CAMERA", ref at, 130, viewer.cameras.Cycle);
        Control(row, "Race Ghost", "RACE GHOST", ref at, 170, () => GhostRace.Start(scene.Host, replay), Green);
        var back = Control(row, "Back", "BACK", ref at, 110, () => Leave(scene.Host), Grey);
        var shortcut = back.SceneObject.AddComponent<menu.KeyShortcut>();
        shortcut.key = Key.Escape;
        shortcut.alternate = Key.Escape;
        shortcut.button = back;
    }

    /// <summary>
    /// Centres the button in a slot of the given width and moves the cursor past it. The button is
    /// 8 narrower than its slot: from -560 with width 90 it covers -556 to -474, the cursor becomes
    /// -470 and the next button starts at -466.
    /// </summary>
    private static Button Control(SceneObject row, string name, string caption, ref float at, float width, Action click, Vector4? color = null)
    {
        var button = Button(row, name, caption, Center, new Vector2(at + width / 2f, 0), new Vector2(width - 8, 52), color ?? CardLight, click, 20);
        at += width;
        return button;
    }

    /// <summary>Back where the replay was opened from: the race, or the menu.</summary>
    public static void Leave(GameHost host)
    {
        var shelf = ReplayShelf.Of(host);
        // The clock belongs to the host and not to this scene, so normal speed is restored before
        // the next scene loads.
        host.Clock.TimeScale = 1f;
        host.LoadScene(shelf.ReturnScene ?? SceneNames.MainMenuScene);
    }
}
