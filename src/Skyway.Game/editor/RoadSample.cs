using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>A point of the road's centre line on the deck: where, which way, how far from the
/// chain's start, how wide the road is there (0 over a gap).</summary>
public readonly record struct RoadSample(Vector3 Position, float Heading, float Distance, float Width)
{
    public Vector3 Forward => Compass.Forward(Heading);

    public Vector3 Right => Compass.Right(Heading);

    /// <summary>The point <paramref name="lateral"/> metres right of the centre, <paramref name="up"/> above the deck.</summary>
    public Vector3 At(float lateral, float up = 0f) => Position + Right * lateral + Vector3.UnitY * up;
}
