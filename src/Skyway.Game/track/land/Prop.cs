using System.Numerics;

namespace Skyway.Game.track.land;

/// <summary>One piece of the land's scenery: its shape, where its foot stands, its heading (radians) and size.</summary>
public readonly record struct Prop(PropKind Kind, int Shape, Vector3 Foot, float Heading, float Scale, float Radius, float Height)
{
    /// <summary>The height of its top.</summary>
    public float Top => Foot.Y + Height;
}
