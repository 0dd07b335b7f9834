using System.Numerics;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>Pieces that swing round a pivot above the road, across it (about Z): the hammer and the
/// spiked ball on its chain. Origin: the pivot; the road lies <c>reach + 0.3</c> below it.</summary>
public static class SwingPieces
{
    public const float Clearance = 0.3f;

    /// <summary>A hammer: a steel arm with a red and hazard-banded head at its end, hanging down
    /// (its head's lowest point <paramref name="reach"/> below the pivot) at rest.</summary>
    public static PieceModel Hammer(MaterialCatalogue m, float reach, float span)
    {
        const float headRadius = 0.7f, headLength = 2.6f;
        float armEnd = reach - headRadius;
        var rotor = new PartBuilder("Hammer")
            .Cylinder(m.DarkMetal, 0.45f, 0.7f, Vector3.Zero, Vector3.UnitZ, 16)
            .Box(m.Metal, new Vector3(0.35f, armEnd, 0.35f), new Vector3(0f, -armEnd * 0.5f, 0f))
            .Cylinder(m.RedPaint, headRadius, headLength, new Vector3(0f, -armEnd, 0f), Vector3.UnitX, 20)
            .Cylinder(m.Hazard, headRadius + 0.04f, 0.5f, new Vector3(-headLength * 0.5f + 0.3f, -armEnd, 0f), Vector3.UnitX, 20)
            .Cylinder(m.Hazard, headRadius + 0.04f, 0.5f, new Vector3(headLength * 0.5f - 0.3f, -armEnd, 0f), Vector3.UnitX, 20);
        var stand = new PartBuilder("HammerStand");
        Gantry.Add(stand, m, span, -(reach + Clearance), reach + 1.2f);
        return new PieceModel("Hammer", stand.Build(), rotor.Build(), Vector3.UnitZ);
    }

    /// <summary>A spiked steel ball of <paramref name="radius"/> on a chain; its lowest point hangs
    /// <paramref name="reach"/> below the pivot at rest.</summary>
    public static PieceModel Ball(MaterialCatalogue m, float reach, float radius, float span)
    {
        float centre = reach - radius;
        var rotor = new PartBuilder("Ball").Cylinder(m.DarkMetal, 0.35f, 0.6f, Vector3.Zero, Vector3.UnitZ, 16);
        var link = Solids.Arch(0.11f, 0.05f, 0.05f, 0f, 360f, 12, "Link");
        int links = Math.Max(1, (int)((centre - radius * 0.8f) / 0.3f));
        for (int i = 0; i < links; i++)
        {
            // Oval links, every other one turned a quarter round the chain.
            var shape = Matrix4x4.CreateScale(1f, 1.6f, 1f) * Matrix4x4.CreateRotationY(i % 2 == 0 ? 0f : MathF.PI * 0.5f);
            rotor.Add(m.Metal, link, shape * Matrix4x4.CreateTranslation(0f, -0.25f - i * 0.3f, 0f));
        }
        rotor.Sphere(m.DarkMetal, radius, new Vector3(0f, -centre, 0f), 20, 14);
        var spike = Solids.Frustum(radius * 0.22f, 0.02f, radius * 0.5f, 8, "Spike");
        foreach (var direction in SpikeDirections())
        {
            var place = Matrix4x4.CreateTranslation(0f, radius * 1.1f, 0f)
                * Matrix4x4.CreateFromQuaternion(PartBuilder.Turn(Vector3.UnitY, direction))
                * Matrix4x4.CreateTranslation(0f, -centre, 0f);
            rotor.Add(m.RedPaint, spike, place);
        }
        var stand = new PartBuilder("BallStand");
        Gantry.Add(stand, m, span, -(reach + Clearance), reach + 1.2f);
        return new PieceModel("Ball", stand.Build(), rotor.Build(), Vector3.UnitZ);
    }

    // Fourteen spikes: the six axes and the eight cube diagonals.
    private static IEnumerable<Vector3> SpikeDirections()
    {
        foreach (var axis in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
            yield return axis;
        for (int i = 0; i < 8; i++)
            yield return Vector3.Normalize(new Vector3((i & 1) == 0 ? 1f : -1f, (i & 2) == 0 ? 1f : -1f, (i & 4) == 0 ? 1f : -1f));
    }
}
