namespace Skyway.Game.replay;

/// <summary>The replay viewer's cameras, in the order the camera key steps through them.</summary>
public enum ReplayCameraKind
{
    Chase,
    Orbit,
    Free,
    Trackside,
}
