/*
 * Turns a recorded race back into motion by treating the step number as the one source of truth.
 * Start wires the cameras and scrub bar, seeks to step 0 and plays. From then on FixedUpdate moves
 * to a neighbouring step, while keys and the scrub bar go through Seek, and both routes end in
 * Show, which poses the scene. Play, Pause and SetSpeed also write the game clock's shared time
 * scale, which OnDestroy puts back to 1.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.state;
using Skyway.Game.track;

namespace Skyway.Game.replay;

/// <summary>
/// Plays a replay: each fixed step of the game clock shows the next recorded step (the previous one
/// when rewinding), so the replay runs at the race's own pace on any screen, and the speeds are the
/// game clock's time scale (¼× to 4×; paused is 0). The car, the rival and every moving piece are
/// put on their recorded poses; a jump to any step (the scrub bar, a frame step) places them at once.
/// </summary>
public sealed class ReplayViewer : Behaviour
{
    /// <summary>
    /// Speeds and SpeedNames are read with the same index, _speed, so they must keep equal length
    /// and order.
    /// </summary>
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public static readonly string[] SpeedNames = ["¼×", "½×", "1×", "2×", "4×"];
    /// <summary>
    /// An index into Speeds, not a factor: entry 2 is 1×.
    /// </summary>
    public const int NormalSpeed = 2;

    /// <summary>
    /// The replay, pieces, car and cameras must be assigned before Start, which uses them
    /// unchecked; the nullable fields may stay null.
    /// </summary>
    public Replay replay = null!;
    public MovingPieces pieces = null!;
    public SceneObject car = null!;
    public SceneObject? rival;
    public ReplayCameras cameras = null!;

    /// <summary>The controls and readouts; H hides them.</summary>
    public SceneObject? hud;
    public Label? clockLabel, totalLabel, speedLabel, cameraLabel, playLabel;
    public Slider? scrub;

    /// <summary>
    /// True while Readouts moves the slider itself, so that OnScrub does not take the move for the
    /// player's and pause playback.
    /// </summary>
    private bool _syncingScrub;
    private int _speed = NormalSpeed;

    /// <summary>The step shown.</summary>
    public int Step { get; private set; }

    public bool Playing { get; private set; }

    /// <summary>Playing backwards.</summary>
    public bool Rewinding { get; private set; }

    public float Speed => Speeds[_speed];

    /// <summary>
    /// An empty replay gives 0 rather than −1, which keeps the clamp in Seek valid.
    /// </summary>
    public int LastStep => Math.Max(0, replay.Steps - 1);

    protected override void Start()
    {
        // From here on the pieces get their angles from Show, so their own turning must not
        // compete with it.
        pieces.StopTurning();
        cameras.inJump = InJump;
        // Worked out once for the whole recording, so the camera's question at any step is only an
        // array lookup. Both camera callbacks are set before Seek snaps the cameras.
        var progress = cameras.spots.Progress(replay.Positions);
        cameras.along = () => progress.Length == 0 ? 0f : progress[Step];
        scrub?.OnValueChanged.AddListener(OnScrub);
        if (totalLabel is not null) totalLabel.Text = "/ " + RaceTimes.Format(replay.Header.RaceSeconds);
        Seek(0);
        Play();
    }

    /// <summary>
    /// Pause leaves the scale at 0, and without this reset the next scene would inherit it.
    /// </summary>
    protected override void OnDestroy() => Clock.TimeScale = 1f;

    protected override void FixedUpdate()
    {
        if (!Playing) return;
        int next = Step + (Rewinding ? -1 : 1);
        // Running off either end pauses on the step already shown; Step itself never leaves the
        // range.
        if (next < 0 || next > LastStep)
        {
            Pause();
            return;
        }
        Show(next, continuous: true);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.Space)) TogglePlay();
        if (input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.Period)) StepFrame(1);
        if (input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.Comma)) StepFrame(-1);
        if (input.GetKeyDown(Key.R) || input.GetKeyDown(Key.Backspace)) Rewind();
        if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.Equals)) Faster();
        if (input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.Minus)) Slower();
        if (input.GetKeyDown(Key.Home)) Seek(0);
        if (input.GetKeyDown(Key.End)) Seek(LastStep);
        if (input.GetButtonDown(Bindings.Camera)) cameras.Cycle();
        if (input.GetKeyDown(Key.H)) hud?.SetActive(!hud.ActiveSelf);
        Readouts();
    }

    public void Play()
    {
        // Play at an end would stop again on the next fixed step. So forwards from the last step
        // it restarts at 0, and backwards from step 0 it turns forwards.
        if (!Rewinding && Step >= LastStep) Seek(0);
        if (Rewinding && Step <= 0) Rewinding = false;
        Playing = true;
        Clock.TimeScale = Speed;
    }

    public void Pause()
    {
        // Step and Rewinding are kept, so Play resumes from the same place in the same direction.
        Playing = false;
        Clock.TimeScale = 0f;
    }

    public void TogglePlay()
    {
        if (Playing) Pause();
        else Play();
    }

    /// <summary>Plays backwards; again plays forwards.</summary>
    public void Rewind()
    {
        // The direction flips before Play reads it: paused on the last step, this runs backwards
        // from there instead of restarting at 0.
        Rewinding = !Rewinding;
        if (!Playing) Play();
    }

    public void Faster() => SetSpeed(_speed + 1);

    public void Slower() => SetSpeed(_speed - 1);

    public void SetSpeed(int index)
    {
        _speed = Math.Clamp(index, 0, Speeds.Length - 1);
        // While paused only the index changes, since writing the scale would set the clock
        // running; Play applies the choice later.
        if (Playing) Clock.TimeScale = Speed;
    }

    /// <summary>One step back or forward, paused.</summary>
    public void StepFrame(int steps)
    {
        Pause();
        Seek(Step + steps);
    }

    /// <summary>Shows <paramref name="step"/> at once.</summary>
    public void Seek(int step)
    {
        Show(Math.Clamp(step, 0, LastStep), continuous: false);
        cameras.Snap();
    }

    /// <summary>The race clock's time at the step shown.</summary>
    public double Seconds => Step * RaceClock.StepSeconds;

    /// <summary>
    /// Expects a step already within 0 to LastStep. Pass continuous as true only for the
    /// neighbouring step reached in playback, and false for a jump.
    /// </summary>
    private void Show(int step, bool continuous)
    {
        Step = step;
        // With no steps LastStep is still 0, but the pose arrays have no entry 0 to read.
        if (replay.Steps == 0) return;
        car.Transform.SetPositionAndRotation(replay.Positions[step], replay.Rotations[step]);
        car.Transform.KeepStepPose(continuous);
        if (rival is not null && replay.RivalPositions is { } at && replay.RivalRotations is { } turned)
        {
            rival.Transform.SetPositionAndRotation(at[step], turned[step]);
            rival.Transform.KeepStepPose(continuous);
        }
        // The counts can differ, as the recorder drops angles for pieces from index 4096 on;
        // pieces without a recorded angle are left alone.
        int count = Math.Min(pieces.Count, replay.PieceAngles.Length);
        for (int i = 0; i < count; i++)
        {
            var piece = pieces[i];
            // The angle comes straight from the first step's angle and the clock's value, not from
            // the step before, so seeking needs no replaying. A start of 30° at 2° per unit gives
            // 120° after 45 units.
            pieces.Place(i, replay.PieceAngles[i] + piece.DegreesPerUnit * (float)replay.Clocks.Value(step, piece.PhaseClock), continuous);
        }
    }

    /// <summary>
    /// Scans from the first event each time, so the answer holds after a seek or a rewind. With a
    /// start at step 120 and an end at 180, steps 120 to 179 are inside.
    /// </summary>
    private bool InJump()
    {
        bool inside = false;
        foreach (var e in replay.Events)
        {
            // Relies on events being in step order, as the recorder appends them.
            if (e.Step > Step) break;
            if (e.Kind == ReplayEventKind.JumpViewStart) inside = true;
            else if (e.Kind == ReplayEventKind.JumpViewEnd) inside = false;
        }
        return inside;
    }

    private void OnScrub(float value)
    {
        if (_syncingScrub) return;
        Pause();
        // The slider's value is a step number, so 41.6 shows step 42.
        Seek((int)MathF.Round(value));
    }

    private void Readouts()
    {
        if (clockLabel is not null) clockLabel.Text = RaceTimes.Running(Seconds);
        if (speedLabel is not null) speedLabel.Text = SpeedNames[_speed];
        if (playLabel is not null) playLabel.Text = !Playing ? "PAUSED" : Rewinding ? "REWIND" : "PLAY";
        if (cameraLabel is not null) cameraLabel.Text = CameraNames[(int)cameras.Kind];
        if (scrub is not null)
        {
            _syncingScrub = true;
            scrub.SetValueWithoutNotify(Step);
            _syncingScrub = false;
        }
    }

    /// <summary>
    /// Indexed by the numeric value of cameras.Kind, so the order must match that enum's.
    /// </summary>
    public static readonly string[] CameraNames = ["CHASE", "ORBIT", "FREE", "TRACKSIDE"];
}
