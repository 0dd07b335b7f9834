namespace Skyway.Engine.Core;

/// <summary>
/// A host with no window: every frame is 1/60 s of real time, run as fast as the machine allows.
/// Tests drive it frame by frame or for a stretch of game time.
/// </summary>
public class HeadlessHost(HostOptions options) : GameHost(options)
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed.</summary>
    /// <exception cref="TimeoutException">The time scale kept the clock from getting there within <paramref name="maxFrames"/> frames.</exception>
    public void StepSeconds(float gameSeconds, int maxFrames = 1_000_000)
    {
        double until = Clock.Time + gameSeconds - 1e-6;
        for (int i = 0; Clock.Time < until; i++)
        {
            if (i == maxFrames) throw new TimeoutException($"{gameSeconds} s of game time did not pass in {maxFrames} frames (time scale {Clock.TimeScale}).");
            RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, checking it before each frame;
    /// <paramref name="description"/> is the step as a failure names it ("the menu opens").</summary>
    /// <exception cref="TimeoutException"><paramref name="done"/> still did not hold after <paramref name="maxFrames"/>
    /// frames; the message names the step and the scene the game was in.</exception>
    public void StepUntil(string description, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            RunFrame(FrameSeconds);
        }
        if (!done())
            throw new TimeoutException($"step \"{description}\" did not happen within {maxFrames} frames (scene {ActiveScene?.Name ?? "none"})");
    }
}
