using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// The slope along an open edge of a deck: from the deck's top edge it falls away outwards, so a car
/// sliding over the edge finds ground for its outer wheels and either drives back or tips off and
/// falls, instead of resting on its underside across a square edge with its wheels in the air.
/// </summary>
public static class Shoulders
{
    /// <summary>How far out from the edge a shoulder reaches and how steeply it falls (it ends about 0.55 m down).</summary>
    public const float Width = 1.5f;
    public const float Slope = 20f;
    private const float Thickness = 0.5f;

    public const string Material = CourseMaterials.Rail;

    /// <summary>A shoulder along the deck's left (−1) or right (+1) side, <paramref name="extra"/> metres longer than the deck.</summary>
    public static void Side(Draft d, CoursePiece deck, int side, float extra = 0f)
    {
        var rotation = deck.Rotation with { Z = deck.Rotation.Z - side * Slope };
        Add(d, deck, Vector3.UnitX * side, rotation, new Vector3(Width / Cos, Thickness, deck.Size.Z + extra));
    }

    /// <summary>A shoulder across the deck's front (−1, the way it faces) or back (+1) end. The deck must not be rolled.</summary>
    public static void End(Draft d, CoursePiece deck, int end)
    {
        if (deck.Rotation.Z != 0f) throw new InvalidOperationException($"{deck.Id}: an end shoulder needs an unrolled deck");
        var rotation = deck.Rotation with { X = deck.Rotation.X + end * Slope };
        Add(d, deck, Vector3.UnitZ * end, rotation, new Vector3(deck.Size.X, Thickness, Width / Cos));
    }

    private static float Cos => MathF.Cos(Compass.Rad(Slope));

    /// <param name="outward">The edge's outward direction in the deck's own frame (±X or ±Z).</param>
    private static void Add(Draft d, CoursePiece deck, Vector3 outward, Vector3 rotation, Vector3 size)
    {
        var frame = Transform.FromEuler(deck.Rotation);
        float a = Compass.Rad(Slope);
        float reach = Vector3.Dot(Vector3.Abs(outward), deck.Size / 2f);
        float slab = Width / Cos;
        // In the deck's frame: the shoulder's top starts at the deck's top edge and runs out and down.
        var up = Vector3.UnitY * MathF.Cos(a) + outward * MathF.Sin(a);
        var top = outward * reach + Vector3.UnitY * (deck.Size.Y / 2f) + (outward * MathF.Cos(a) - Vector3.UnitY * MathF.Sin(a)) * (slab / 2f);
        var centre = deck.Position + Vector3.Transform(top - up * (Thickness / 2f), frame);
        d.Add(PieceKinds.Road, centre, rotation, size, Material, stem: "shoulder");
    }
}
