using System.Collections;

namespace Skyway.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Calls the method named <paramref name="methodName"/> on this behaviour after
    /// <paramref name="delay"/> seconds of game time. The call still fires while the object is
    /// inactive; it is dropped if the object is destroyed first.</summary>
    public void Invoke(string methodName, float delay) => Host.Calls.Schedule(this, methodName, delay, 0f);

    /// <summary>As <see cref="Invoke"/>, then again every <paramref name="rate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Host.Calls.Schedule(this, methodName, delay, rate);

    public void CancelInvoke() => Host.Calls.Cancel(this, null);

    public void CancelInvoke(string methodName) => Host.Calls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Host.Calls.IsPending(this, methodName);

    /// <summary>Starts a timed sequence: it runs now up to its first yield, then resumes as it asks
    /// (<c>null</c>: next frame; <see cref="WaitSeconds"/>: game time; <see cref="WaitRealSeconds"/>:
    /// real time; another sequence or routine: when that one ends). Deactivating the object stops it.</summary>
    public TimedSequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine);
}
