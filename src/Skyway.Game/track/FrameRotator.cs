using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>
/// A moving piece that turns about one of its own axes by a fixed angle per frame of a 60 Hz screen.
/// </summary>
/// <remarks>The angle is per 1/60 s of real time, so on a 144 Hz screen the pieces turn as fast
/// as in the races the courses were proven with; it ignores the time scale, so these pieces keep
/// their full swing in slow motion. The turn is composed onto the present orientation, never set
/// absolutely, so a piece that was switched off goes on from where it stopped.</remarks>
public abstract class FrameRotator(Vector3 axis, float degreesPerFrame) : Behaviour, IMovingPiece
{
    /// <summary>The object's own axis this piece turns about.</summary>
    public Vector3 Axis => axis;

    public PhaseClock PhaseClock => PhaseClock.Frames;

    public float DegreesPerUnit => degreesPerFrame;

    protected override void Update() => Transform.Rotate(axis, degreesPerFrame * Clock.ReferenceFrames);
}
