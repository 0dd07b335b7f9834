using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>A track's value at a time in seconds from the start of its state. Positions, angles
/// and scales use X, Y, Z; colours use all four as R, G, B, A.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value)
{
    public Keyframe(float time, Vector3 value) : this(time, new Vector4(value, 0f)) { }

    public Keyframe(float time, Color value) : this(time, value.ToVector()) { }
}
