using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>A point of the road's centre line on the deck: where, which way, how far from the start, how wide.</summary>
public readonly record struct Sample(Vector3 Position, float Heading, float Distance, float Width)
{
    public Vector3 Forward => Compass.Forward(Heading);

    public Vector3 Right => Compass.Right(Heading);

    /// <summary>The point <paramref name="lateral"/> metres to the right of the centre, <paramref name="up"/> above the deck.</summary>
    public Vector3 At(float lateral, float up = 0f) => Position + Right * lateral + Vector3.UnitY * up;
}
