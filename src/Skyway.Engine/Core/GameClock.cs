namespace Skyway.Engine.Core;

/// <summary>
/// The game clock: one global time scale, scaled and unscaled frame time, and fixed steps.
/// </summary>
/// <remarks>
/// <see cref="DeltaTime"/> is the real frame time times <see cref="TimeScale"/>; inside a fixed step
/// it reads <see cref="FixedDeltaTime"/>. Fixed steps are 0.02 s of game time, so slow motion slows
/// physics and a scale of 0 stops it. Delayed calls and timed-sequence waits count <see cref="Time"/>.
/// </remarks>
public sealed class GameClock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this many fixed steps in one frame; a longer stall drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    /// <summary>A frame of the 60 Hz screen that motions tuned "per frame" were tuned on.</summary>
    public const float ReferenceFrameSeconds = 1f / 60f;

    /// <summary>The longest frame <see cref="ReferenceFrames"/> counts in full, as long as the fixed steps make up.</summary>
    private const float MaxCountedFrameSeconds = MaxFixedStepsPerFrame * FixedDeltaTime;

    private float _timeScale = 1f;
    private float _deltaTime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How many 60 Hz frames this frame's real time is worth, whatever the time scale:
    /// exactly 1 at 60 frames a second, 0.42 at 144, 2 at 30. A motion of so much per frame at
    /// 60 Hz moves this much times that, so it keeps its pace on any screen. A stall counts for no
    /// more than the fixed steps make up.</summary>
    public float ReferenceFrames { get; private set; }

    /// <summary>Game time since the host started, in seconds.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Game time up to which fixed steps have run.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>How far game time has gone from the last fixed step towards the next, 0 … 1: where
    /// drawing places bodies between their last two stepped poses.</summary>
    public float StepAlpha => Math.Clamp((float)((Time - FixedTime) / FixedDeltaTime), 0f, 1f);

    internal void BeginFrame(float realDeltaSeconds)
    {
        float real = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        ReferenceFrames = MathF.Min(real, MaxCountedFrameSeconds) / ReferenceFrameSeconds;
        UnscaledTime += real;
        _deltaTime = real * _timeScale;
        Time += _deltaTime;
    }

    /// <summary>Starts the next fixed step if the game time owes one.</summary>
    internal bool BeginFixedStep(ref int stepsThisFrame)
    {
        if (FixedTime + FixedDeltaTime > Time + 1e-9) return false;
        if (stepsThisFrame == MaxFixedStepsPerFrame)
        {
            FixedTime = Time;
            return false;
        }
        stepsThisFrame++;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
