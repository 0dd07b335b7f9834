/*
 * Runs timed sequences: Start carries a routine through its first stretch before returning, and
 * ResumeDue continues those that are ready. Ended sequences stay in the shared list until
 * ResumeDue sweeps it, so indexes hold while routines start or stop others.
 */
using System.Collections;

namespace Skyway.Engine.Core;

/// <summary>Resumes timed sequences once per frame, after the delayed calls.</summary>
internal sealed class SequenceRunner(GameHost host)
{
    private static readonly Predicate<TimedSequence> HasEnded = static s => !s.IsRunning;
    private readonly List<TimedSequence> _running = [];

    public TimedSequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new TimedSequence(owner, routine);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            // The caller still gets a sequence object, already stopped and not listed, rather than
            // null.
            host.Log.Write($"Timed sequence couldn't be started because the object '{owner.SceneObject.Name}' is inactive!");
            sequence.Stop();
            return sequence;
        }
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Stop();
    }

    public void ResumeDue()
    {
        // Sequences started during this pass wait for the next one: with 3 listed, a fourth lands
        // at index 3 and isn't visited.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning) continue;
            if (s.Owner.SceneObject.IsDestroyed || !s.Owner.SceneObject.ActiveInHierarchy) { s.Stop(); continue; }
            if (s.ReadyToResume(host.Clock)) Advance(s);
        }
        _running.RemoveAll(HasEnded);
    }

    private void Advance(TimedSequence s)
    {
        try { s.Advance(host.Clock); }
        catch (Exception e) when (!host.RethrowErrors)
        {
            // Stopped first, so the failed routine isn't resumed next time while the others carry
            // on.
            s.Stop();
            host.ReportError(e, s.Owner, "timed sequence");
        }
    }
}
