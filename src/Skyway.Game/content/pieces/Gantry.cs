using System.Numerics;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>
/// The frame that holds a swinging piece (hammer, ball): two posts outside the road joined by a
/// beam overhead, all set back behind the swing so nothing the rotor sweeps can touch it, and an
/// axle from a hanger on the beam to the pivot at the origin.
/// </summary>
public static class Gantry
{
    /// <summary>How far behind the swing plane (towards -Z) the frame stands.</summary>
    public const float SetBack = 1.4f;

    /// <param name="span">Distance between the posts (wider than the road).</param>
    /// <param name="ground">Height of the road below the pivot (negative).</param>
    /// <param name="top">Height of the beam above the pivot.</param>
    public static void Add(PartBuilder parts, MaterialCatalogue m, float span, float ground, float top)
    {
        float postHeight = top - ground;
        foreach (float side in (float[])[-1f, 1f])
        {
            parts.Box(m.YellowPaint, new Vector3(0.5f, postHeight, 0.5f), new Vector3(side * span * 0.5f, ground + postHeight * 0.5f, -SetBack));
            parts.Box(m.DarkMetal, new Vector3(1.2f, 0.3f, 1.2f), new Vector3(side * span * 0.5f, ground + 0.15f, -SetBack));
        }
        parts.Box(m.Hazard, new Vector3(span + 0.5f, 0.6f, 0.6f), new Vector3(0f, top, -SetBack));
        parts.Box(m.YellowPaint, new Vector3(0.5f, top, 0.5f), new Vector3(0f, top * 0.5f, -SetBack));
        parts.Cylinder(m.Metal, 0.2f, SetBack, new Vector3(0f, 0f, -SetBack * 0.5f), Vector3.UnitZ, 12);
    }
}
