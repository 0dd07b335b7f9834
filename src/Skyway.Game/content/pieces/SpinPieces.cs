using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.pieces;

/// <summary>Pieces that spin in place: fans, saw cogs, rods, windmills and hazard boxes. Each is
/// built round its hub at the origin.</summary>
public static class SpinPieces
{
    /// <summary>A four-bladed fan sweeping flat over the road, spinning about Y. Origin: the hub,
    /// <paramref name="height"/> above the road, where its post stands.</summary>
    public static PieceModel Fan(MaterialCatalogue m, float radius, float height)
    {
        var rotor = new PartBuilder("Fan").Cylinder(m.DarkMetal, 0.55f, 0.6f, Vector3.Zero, Vector3.UnitY, 16);
        const float root = 0.4f, tip = 0.6f;
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI * 0.5f);
            // Each blade pitched a little round its own length, like a real fan's.
            var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
            float length = radius - tip - root;
            rotor.Box(m.RedPaint, new Vector3(0.8f, 0.1f, length), Vector3.Transform(new Vector3(0f, 0f, -(root + length * 0.5f)), turn), turn * pitch);
            rotor.Box(m.Hazard, new Vector3(0.82f, 0.12f, tip), Vector3.Transform(new Vector3(0f, 0f, -(radius - tip * 0.5f)), turn), turn * pitch);
        }
        var post = new PartBuilder("FanPost")
            .Cylinder(m.YellowPaint, 0.3f, height, new Vector3(0f, -height * 0.5f, 0f), Vector3.UnitY, 12)
            .Cylinder(m.DarkMetal, 0.8f, 0.2f, new Vector3(0f, -height + 0.1f, 0f), Vector3.UnitY, 16);
        return new PieceModel("Fan", post.Build(), rotor.Build(), Vector3.UnitY);
    }

    /// <summary>A toothed saw disc standing in the XY plane, spinning about Z, held by a fork whose
    /// feet are <paramref name="radius"/> + 0.2 below the hub (the road).</summary>
    public static PieceModel Saw(MaterialCatalogue m, float radius, int teeth)
    {
        var outline = new List<Vector2>();
        float root = radius - Math.Min(0.45f, radius * 0.2f);
        for (int i = 0; i < teeth; i++)
        {
            // A saw tooth: a steep front edge and a long back.
            float a = i * MathF.Tau / teeth, step = MathF.Tau / teeth;
            outline.Add(Polar(root, a));
            outline.Add(Polar(radius, a + step * 0.15f));
            outline.Add(Polar(root + (radius - root) * 0.35f, a + step * 0.6f));
        }
        var rotor = new PartBuilder("Saw")
            .Add(m.Metal, Solids.Outline([.. outline], 0.22f, "SawDisc"), Matrix4x4.Identity)
            .Cylinder(m.Hazard, radius * 0.45f, 0.26f, Vector3.Zero, Vector3.UnitZ, 24)
            .Cylinder(m.DarkMetal, 0.3f, 0.7f, Vector3.Zero, Vector3.UnitZ, 12);
        float foot = -(radius + 0.2f);
        var fork = new PartBuilder("SawFork");
        foreach (float side in (float[])[-1f, 1f])
        {
            fork.Box(m.YellowPaint, new Vector3(0.3f, -foot, 0.2f), new Vector3(0f, foot * 0.5f, side * 0.45f));
            fork.Box(m.DarkMetal, new Vector3(1.2f, 0.2f, 0.5f), new Vector3(0f, foot + 0.1f, side * 0.45f));
        }
        fork.Cylinder(m.Metal, 0.16f, 1.2f, Vector3.Zero, Vector3.UnitZ, 12);
        return new PieceModel("Saw", fork.Build(), rotor.Build(), Vector3.UnitZ);
    }

    /// <summary>A bar of <paramref name="length"/> along X with weights at its ends, spinning about Z
    /// round its middle; a post behind it (towards -Z) holds the axle and stands on the road just
    /// below the bar's sweep.</summary>
    public static PieceModel Rod(MaterialCatalogue m, float length)
    {
        const float weight = 0.55f;
        var rotor = new PartBuilder("Rod")
            .Cylinder(m.Hazard, 0.22f, length, Vector3.Zero, Vector3.UnitX, 16)
            .Cylinder(m.DarkMetal, 0.45f, 0.6f, Vector3.Zero, Vector3.UnitZ, 16)
            .Sphere(m.RedPaint, weight, new Vector3(-length * 0.5f, 0f, 0f))
            .Sphere(m.RedPaint, weight, new Vector3(length * 0.5f, 0f, 0f));
        float ground = -(length * 0.5f + weight + 0.2f);
        var post = new PartBuilder("RodPost")
            .Box(m.YellowPaint, new Vector3(0.5f, -ground, 0.5f), new Vector3(0f, ground * 0.5f, -1f))
            .Box(m.DarkMetal, new Vector3(1.4f, 0.25f, 1.4f), new Vector3(0f, ground + 0.125f, -1f))
            .Cylinder(m.Metal, 0.18f, 1f, new Vector3(0f, 0f, -0.5f), Vector3.UnitZ, 12);
        return new PieceModel("Rod", post.Build(), rotor.Build(), Vector3.UnitZ);
    }

    /// <summary>A windmill: four red and white sails of <paramref name="sail"/> metres in the XY plane
    /// spinning about Z at the origin (the hub), before a tapered tower standing behind them (+Z)
    /// on ground <paramref name="sail"/> + 1 m below the hub.</summary>
    public static PieceModel Windmill(MaterialCatalogue m, float sail)
    {
        var rotor = new PartBuilder("Windmill").Cylinder(m.DarkMetal, 0.5f, 0.8f, Vector3.Zero, Vector3.UnitZ, 16);
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI * 0.5f);
            rotor.Box(m.DarkMetal, new Vector3(0.2f, sail, 0.2f), Vector3.Transform(new Vector3(0f, sail * 0.5f, -0.2f), turn), turn);
            rotor.Box(i % 2 == 0 ? m.WhitePaint : m.RedPaint, new Vector3(1.2f, sail - 1.2f, 0.06f),
                Vector3.Transform(new Vector3(0.7f, sail * 0.5f + 0.5f, -0.25f), turn), turn);
        }
        float ground = -(sail + 1f), towerHeight = -ground + 0.6f;
        var tower = new PartBuilder("WindmillTower")
            .Add(m.WhitePaint, Solids.Frustum(1.7f, 0.9f, towerHeight, 10, "Tower"), new Vector3(0f, ground + towerHeight * 0.5f, 1.6f))
            .Box(m.RedPaint, new Vector3(1.6f, 1.4f, 2.4f), new Vector3(0f, 0.4f, 1.3f))
            .Add(m.RedPaint, Solids.Frustum(1.3f, 0.1f, 1.2f, 10, "Roof"), new Vector3(0f, 1.7f, 1.6f))
            .Box(m.DarkMetal, new Vector3(0.8f, 1.4f, 0.08f), new Vector3(0f, ground + 0.7f, 1.6f - 1.55f));
        return new PieceModel("Windmill", tower.Build(), rotor.Build(), Vector3.UnitZ);
    }

    /// <summary>A hazard-striped steel crate of <paramref name="size"/> a side spinning about Y round its centre.</summary>
    public static PieceModel SpinBox(MaterialCatalogue m, float size)
    {
        var rotor = new PartBuilder("SpinBox")
            .Box(m.Hazard, new Vector3(size), Vector3.Zero)
            .Box(m.DarkMetal, new Vector3(size + 0.08f, 0.2f, size + 0.08f), new Vector3(0f, size * 0.5f - 0.1f, 0f))
            .Box(m.DarkMetal, new Vector3(size + 0.08f, 0.2f, size + 0.08f), new Vector3(0f, -size * 0.5f + 0.1f, 0f));
        return new PieceModel("SpinBox", [], rotor.Build(), Vector3.UnitY);
    }

    private static Vector2 Polar(float r, float a) => new(MathF.Cos(a) * r, MathF.Sin(a) * r);
}
