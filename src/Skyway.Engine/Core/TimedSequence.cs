/*
 * Steps a routine as a stack of enumerators, the innermost on top. Advance runs it until a yielded
 * value sets a wait, and ReadyToResume tells when that wait is over. An emptied stack or Stop ends
 * it for good, which also lets a sequence waiting on it resume.
 */
using System.Collections;

namespace Skyway.Engine.Core;

/// <summary>A running routine of a behaviour (see <see cref="Behaviour.StartSequence"/>).</summary>
public sealed class TimedSequence
{
    private readonly Stack<IEnumerator> _stack = new();

    internal TimedSequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal double ResumeAtTime;
    internal double ResumeAtRealTime;
    internal long ResumeAtFrame;
    internal TimedSequence? WaitingFor;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        WaitingFor = null;
    }

    /// <summary>
    /// Every condition must hold, though a yield sets just one; the others keep defaults or values
    /// that an earlier resume already passed.
    /// </summary>
    internal bool ReadyToResume(GameClock clock) =>
        clock.Time >= ResumeAtTime && clock.UnscaledTime >= ResumeAtRealTime && clock.FrameCount >= ResumeAtFrame
        && (WaitingFor is null || !WaitingFor.IsRunning);

    /// <summary>Runs the routine up to its next wait, or to its end.</summary>
    internal void Advance(GameClock clock)
    {
        WaitingFor = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    ResumeAtFrame = clock.FrameCount + 1;
                    return;
                case WaitSeconds w:
                    // Yielding 0.5 seconds at Time 10 makes it ready at the first check at 10.5 or
                    // later.
                    ResumeAtTime = clock.Time + w.Seconds;
                    return;
                case WaitRealSeconds r:
                    ResumeAtRealTime = clock.UnscaledTime + r.Seconds;
                    return;
                case TimedSequence other:
                    WaitingFor = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    // The nested routine starts within this same call; when it ends, its parent
                    // likewise continues without losing a frame.
                    continue;
                default:
                    ResumeAtFrame = clock.FrameCount + 1;
                    return;
            }
        }
        IsRunning = false;
    }
}
