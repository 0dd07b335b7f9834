using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>
/// A moving piece that turns about one of its own axes by a fixed angle every rendered frame.
/// </summary>
/// <remarks>The rate follows the frame rate and ignores the time scale, so these pieces keep
/// their full swing in slow motion. The turn is composed onto the present orientation, never
/// set absolutely, so a piece that was switched off goes on from where it stopped.</remarks>
public abstract class FrameRotator(Vector3 axis, float degreesPerFrame) : Behaviour
{
    /// <summary>The object's own axis this piece turns about.</summary>
    public Vector3 Axis => axis;

    protected override void Update() => Transform.Rotate(axis, degreesPerFrame);
}
