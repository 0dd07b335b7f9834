using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

/// <summary>
/// The race controller of a two-player race on one screen: places the chosen course and the two
/// cars, holds both at the line through the countdown, then keeps each player's checkpoints,
/// respawns, fall and finish apart, decides the winner, and pauses both at once. It reuses the
/// race's pieces (the course templates, the cars, the chase camera, the race clock) and touches no
/// stored progress: a two-player race pays nothing and changes no counter, unlock or record.
/// Split by concern over its partial files.
/// </summary>
public sealed partial class DuoRace : Behaviour
{
    public const string ObjectName = "DuoRace";

    /// <summary>Share of a one-player race's engine loudness each of the two engines gets, so that
    /// the two together sound about as loud as one car alone (two sources: −3 dB each).</summary>
    public const float EngineShare = 0.71f;

    /// <summary>How far to each side of a one-lane course's start the two cars stand, metres.</summary>
    public const float StartSpread = 2.2f;

    /// <summary>The field of view of a half in each layout: a wide, low half wants a narrower
    /// vertical view, a tall one a wider, so both see about as much road as one full view.</summary>
    public const float WideHalfFieldOfView = 44f, TallHalfFieldOfView = 68f;

    /// <summary>Player 1 and player 2.</summary>
    public DuoRacer[] racers = [];

    public LevelLibrary library = null!;

    /// <summary>The mountains' textures, as the one-player race has them: 1 snowy, 2 rainy.</summary>
    public Texture[] mountainTextures = [];
    public Light sun = null!;
    public AudioSource music = null!, ambience = null!, click = null!;

    /// <summary>The countdown's beep under 3, 2, 1 and its higher tone under GO.</summary>
    public AudioSource? beep, go;

    /// <summary>How far to their own side each player's engine is heard when the screen is split side by side.</summary>
    public const float SidePan = 0.6f;

    /// <summary>Each half of the HUD, in player order; the layout places them.</summary>
    public Engine.UI.UIRect[] halves = [];

    /// <summary>The line between the halves.</summary>
    public Engine.UI.UIRect? divider;

    /// <summary>The placed copy of the course.</summary>
    public SceneObject? Level { get; private set; }

    public DuoCourse Course { get; private set; }

    public SplitLayout Layout { get; private set; }

    /// <summary>The racing line of each player's lane.</summary>
    public WaypointPath?[] Lines { get; } = new WaypointPath?[2];

    protected override void Start()
    {
        Clock.TimeScale = 1f;
        Host.Services.Audio.Volume = 1f;
        // A pad's A and B would press the keyboard players' handbrake and pause: each player's pad is read apart.
        Host.Input.PadsHoldBindings = false;
        var choice = DuoChoice.Of(Host);
        Course = choice.Course;
        PlaceCourse();
        for (int i = 0; i < racers.Length; i++) SetUpRacer(racers[i], choice.Players[i]);
        PlaceCars();
        SetLayout(PlayerSettings.Of(Host).Current.SplitScreen);
        ApplySound();
        BeginCountdown();
    }

    protected override void OnDestroy()
    {
        Host.Input.PadsHoldBindings = true;
        Clock.TimeScale = 1f;
    }

    /// <summary>The other player of <paramref name="racer"/>.</summary>
    public DuoRacer Other(DuoRacer racer) => racers[1 - racer.index];

    /// <summary>Shares the screen as <paramref name="layout"/> says: each camera its part, each HUD half its part.</summary>
    public void SetLayout(SplitLayout layout)
    {
        Layout = layout;
        for (int i = 0; i < racers.Length; i++)
        {
            var rect = Part(layout, i);
            if (racers[i].cameraRig.GetComponent<Camera>() is { } camera)
            {
                camera.Rect = rect;
                camera.FieldOfView = layout == SplitLayout.TopBottom ? WideHalfFieldOfView : TallHalfFieldOfView;
            }
            if (i < halves.Length)
            {
                halves[i].AnchorMin = new Vector2(rect.X, rect.Y);
                halves[i].AnchorMax = new Vector2(rect.X + rect.Z, rect.Y + rect.W);
                halves[i].SizeDelta = Vector2.Zero;
                halves[i].AnchoredPosition = Vector2.Zero;
            }
        }
        // Each engine is heard on its player's side of the screen; one above the other, both in the middle.
        for (int i = 0; i < racers.Length; i++)
            if (racers[i].Controller.engineSound is { } engine) engine.StereoPan = layout == SplitLayout.SideBySide ? (i == 0 ? -SidePan : SidePan) : 0f;
        if (divider is not null)
            divider.SizeDelta = layout == SplitLayout.TopBottom ? new Vector2(Engine.UI.Canvas.ReferenceRect.Width, 4f) : new Vector2(4f, Engine.UI.Canvas.ReferenceRect.Height);
    }

    /// <summary>Player <paramref name="player"/>'s part of the window (x, y from the top, width, height).</summary>
    public static Vector4 Part(SplitLayout layout, int player) => layout == SplitLayout.TopBottom
        ? new(0f, player * 0.5f, 1f, 0.5f)
        : new(player * 0.5f, 0f, 0.5f, 1f);

    private void PlaceCourse()
    {
        Level = Course.Own is { } own ? BuildOwn(own) : Scene.Instantiate(library.Ready(Template()), Vector3.Zero, Quaternion.Identity);
        Level.SetActive(true);
        string theme = Course.Theme;
        int world = Array.IndexOf(CourseThemes.ByMode, theme) + 1;
        var look = ThemeLook.Of(theme);
        var render = RenderSettings.Of(Scene);
        render.Skybox = look.Skybox;
        look.ApplyAir(render);
        sun.Color = look.LightColor;
        sun.Intensity = look.LightIntensity;
        bool wet = world is 3 or 4;
        // The level's first child holds its snow and rain dressing; the snowy and rainy worlds' mountains take their textures.
        if (Level.ChildCount > 0) Level.GetChild(0).SetActive(wet);
        if (wet && mountainTextures.Length > 2) Retexture(mountainTextures[world == 3 ? 1 : 2]);
        if (wet)
            foreach (var racer in racers) look.AddCameraWeather(racer.cameraRig, world == 3 ? "Snow" : "Rain");
        Lines[0] = Line(CourseBuilder.RacingLine);
        Lines[1] = Course.HasTwoLanes ? Line(CourseBuilder.OpponentLine) ?? Lines[0] : Lines[0];
    }

    private SceneObject Template() => Course.PlayType switch
    {
        PlayType.Career => library.career[Course.Mode][Course.Level - 1],
        PlayType.Multiplayer => library.multi[Course.Level - 1],
        _ => library.free,
    };

    // A player's course is built for this race alone, as the one-player race builds one.
    private SceneObject BuildOwn(Course own)
    {
        var level = CourseBuilder.Build(Scene, own);
        foreach (var savepoint in level.FindChild("Checkpoints")!.Children) savepoint.AddComponent<Checkpoint>();
        return level;
    }

    private void Retexture(Texture texture)
    {
        var tagged = new List<SceneObject>();
        Scene.FindAllWithTag(CourseTags.RetexturedScenery, tagged);
        foreach (var mountain in tagged)
            if (mountain.GetComponent<MeshRenderer>()?.Material is { } material) material.MainTexture = texture;
    }

    private WaypointPath? Line(string name) => Level?.FindChild(name)?.GetComponent<WaypointPath>();

    private void SetUpRacer(DuoRacer racer, DuoEntry entry)
    {
        racer.Entry = entry;
        racer.Controls = new PlayerControls(entry.Controls);
        racer.Controller.controls = racer.Controls;
        racer.Controller.controlsHeld = true;
        racer.Reset(Level?.FindChild("Checkpoints")?.ChildCount ?? 0);
        racer.SceneObject.SetActive(true);
        racer.cameraRig.SetActive(true);
    }

    // Two-lane courses give each car its lane; on the others the two stand side by side across the start.
    private void PlaceCars()
    {
        var start = Level!.FindChild(CourseBuilder.CarStart)!.Transform;
        var camera = Level.FindChild(CourseBuilder.CameraStart)!.Transform;
        var second = Course.HasTwoLanes ? Level.FindChild(CourseBuilder.OpponentStart)?.Transform : null;
        float[] lanes = second is not null
            ? [0f, Vector3.Dot(second.Position - start.Position, start.Right)]
            : [-StartSpread, StartSpread];
        for (int i = 0; i < racers.Length; i++)
        {
            var racer = racers[i];
            racer.Lane = lanes[i];
            var side = start.Right * lanes[i];
            racer.Transform.SetPositionAndRotation(start.Position + side, start.Rotation);
            racer.cameraRig.Transform.SetPositionAndRotation(camera.Position + side, camera.Rotation);
            racer.cameraRig.GetComponent<ChaseCamera>()?.Follow(racer.Transform);
        }
    }

    // The sound switch as the one-player race reads it; each engine at its share, so the two sound as one car does.
    private void ApplySound()
    {
        var switches = new AudioSwitches(Store);
        bool sound = switches.Sound != false, tunes = switches.Music != false;
        ambience.SwitchWithGroup(sound);
        music.SwitchWithGroup(tunes);
        foreach (var racer in racers)
        {
            var car = racer.Controller;
            (car.minEngineSoundPitch, car.maxEngineSoundPitch) = sound ? (0.75f, 1.75f) : (0f, 1f);
            (car.minEngineSoundVolume, car.maxEngineSoundVolume) = sound ? (0.05f * EngineShare, 0.85f * EngineShare) : (0f, 0f);
        }
    }

    private void Click()
    {
        if (new AudioSwitches(Store).SoundOn) click.Play();
    }
}
