namespace Skyway.Engine.Core;

/// <summary>Yielded by a timed sequence: resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
