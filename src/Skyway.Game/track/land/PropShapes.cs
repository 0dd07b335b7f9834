/*
 * Builds low-poly meshes by hand from boxes, cylinders, spheres and cones, and pairs them with the
 * radius and height that stand for them elsewhere. A request enters through Of, which looks in a
 * shared cache and, on a miss, runs one builder per size variant. The builders append coloured
 * parts to a MeshBuilder with the foot near y = 0, so a placed piece needs only scaling, turning
 * and moving. Buildings and houses split into a body and separate walls; the rest leave the walls
 * null. PropPlacer tests the stated radius and height, not the mesh, so a change in geometry has
 * to be carried into those numbers too.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// The land's scenery, a few shapes of each kind, coloured per vertex so one material draws them all
/// (the buildings' walls take the window facade besides). Low-poly: thousands stand round a course.
/// Made once per theme and shared.
/// </summary>
public static class PropShapes
{
    /// <summary>
    /// Keyed by theme as well as kind because the colours are baked into the vertices. Read and
    /// written only under its own lock.
    /// </summary>
    private static readonly Dictionary<(string, PropKind), PropShape[]> Made = [];

    /// <summary>The shapes of <paramref name="kind"/> in <paramref name="theme"/>'s colours.</summary>
    public static PropShape[] Of(string theme, PropKind kind)
    {
        // The lock is held while the shapes are built, so two threads asking for the same pair at
        // once get one set of meshes rather than two.
        lock (Made)
        {
            if (Made.TryGetValue((theme, kind), out var shapes)) return shapes;
            // A Prop stores its shape as an index into this array, so order and length matter:
            // reordering swaps the meshes, and a new entry changes which shape the same hash
            // picks. The last arg of most builders is a variant number that also switches details
            // on. The default arm serves Tower and any kind without an arm of its own.
            shapes = kind switch
            {
                PropKind.Tree => [Tree(theme, 7f, 1), Tree(theme, 10f, 2), Tree(theme, 13f, 3)],
                PropKind.Pine => [Pine(theme, 9f, 2, 0.34f), Pine(theme, 14f, 3, 0.3f), Pine(theme, 20f, 4, 0.26f)],
                PropKind.Rock => [Rock(theme, new(4f, 2.5f, 3.5f), 1), Rock(theme, new(7f, 3.5f, 5f), 2), Rock(theme, new(3f, 4f, 3f), 3)],
                PropKind.Cactus => [Saguaro(6f, 2), Saguaro(9f, 1), Barrel()],
                PropKind.House => [House(theme, new(9f, 5f, 8f), 1), House(theme, new(12f, 6f, 10f), 2), House(theme, new(8f, 8f, 8f), 3)],
                PropKind.Block => [Building(theme, new(18f, 22f, 16f), 1), Building(theme, new(24f, 14f, 20f), 2), Building(theme, new(14f, 34f, 14f), 3)],
                _ => [Building(theme, new(16f, 60f, 16f), 4), Building(theme, new(20f, 85f, 18f), 5), Building(theme, new(12f, 110f, 12f), 6)],
            };
            Made[(theme, kind)] = shapes;
            return shapes;
        }
    }

    /// <summary>
    /// Takes fractions 0…1 and truncates, so 0.36 becomes 91. Nothing is clamped here: keep the
    /// inputs within range.
    /// </summary>
    private static Color32 Rgb(float r, float g, float b) => new((byte)(r * 255f), (byte)(g * 255f), (byte)(b * 255f), 255);

    /// <summary>
    /// Scale comes first, so the offset stays in metres; in the other order it would be scaled too.
    /// </summary>
    private static Matrix4x4 Place(Vector3 scale, Vector3 at) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);

    private static PropShape Tree(string theme, float height, int seed)
    {
        var b = new MeshBuilder();
        var bark = Rgb(0.36f, 0.25f, 0.16f);
        var leaf = theme switch
        {
            CourseThemes.Night => Rgb(0.1f, 0.2f, 0.14f),
            CourseThemes.Rainy => Rgb(0.16f, 0.38f, 0.17f),
            _ => Rgb(0.25f, 0.5f, 0.2f),
        };
        float trunk = height * 0.4f;
        b.Append(MeshShapes.Cylinder(height * 0.045f, trunk, 6, caps: false), Place(Vector3.One, new(0f, trunk / 2f, 0f)), bark);
        var blob = MeshShapes.Sphere(0.5f, 7, 5);
        float crown = height * 0.55f;
        // The blob is 1 across, so its half height here is 0.45 of the crown, and centring it that
        // far below the height puts its top exactly there. At 10 m: crown 5.5, centre 7.525, half
        // height 2.475.
        b.Append(blob, Place(new(crown, crown * 0.9f, crown), new(0f, height - crown * 0.45f, 0f)), leaf);
        if (seed >= 2) b.Append(blob, Place(new Vector3(crown * 0.7f), new(crown * 0.3f, height - crown * 0.75f, crown * 0.15f)), Shade(leaf, 0.85f));
        if (seed >= 3) b.Append(blob, Place(new Vector3(crown * 0.6f), new(-crown * 0.3f, height - crown * 0.7f, -crown * 0.2f)), Shade(leaf, 1.1f));
        return new PropShape(b.ToMesh($"tree-{seed}"), null, crown * 0.55f, height);
    }

    /// <summary>
    /// The spread is the lowest tier's radius as a share of the height: 14 m at 0.3 gives 4.2 m,
    /// which is also the radius returned.
    /// </summary>
    private static PropShape Pine(string theme, float height, int tiers, float spread)
    {
        var b = new MeshBuilder();
        var needles = theme == CourseThemes.Snowy ? Rgb(0.12f, 0.3f, 0.22f) : Rgb(0.14f, 0.33f, 0.2f);
        var snow = Rgb(0.93f, 0.95f, 1f);
        b.Append(MeshShapes.Cylinder(height * 0.035f, height * 0.3f, 5, caps: false), Place(Vector3.One, new(0f, height * 0.15f, 0f)), Rgb(0.32f, 0.22f, 0.15f));
        var cone = Cone.Unit(7);
        float width = height * spread * 2f;
        for (int t = 0; t < tiers; t++)
        {
            // k runs from 0 up to but never reaching 1, so the top tier keeps some width: three
            // tiers get 1, 0.82 and 0.63 of it. Tiers start 0.62/tiers of the height apart but are
            // 0.42 tall, so they overlap even when there are two.
            float k = t / (float)tiers;
            float w = width * (1f - k * 0.55f), h = height * 0.42f;
            float y = height * 0.2f + k * height * 0.62f + h / 2f;
            b.Append(cone, Place(new(w, h, w), new(0f, y, 0f)), theme == CourseThemes.Snowy && t == tiers - 1 ? snow : Shade(needles, 1f + k * 0.15f));
        }
        return new PropShape(b.ToMesh($"pine-{tiers}"), null, width * 0.5f, height);
    }

    private static PropShape Rock(string theme, Vector3 size, int seed)
    {
        var colour = theme switch
        {
            CourseThemes.Desert => Rgb(0.66f, 0.42f, 0.3f),
            CourseThemes.Snowy => Rgb(0.48f, 0.5f, 0.56f),
            CourseThemes.Night => Rgb(0.2f, 0.2f, 0.26f),
            _ => Rgb(0.46f, 0.45f, 0.43f),
        };
        var sphere = MeshShapes.Sphere(0.5f, 6, 4);
        var noise = new LandNoise(seed * 31);
        var positions = new Vector3[sphere.VertexCount];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = sphere.Positions[i];
            // The bump, 0.8 to 1.2, depends only on position, so vertices that share a place move
            // together and no seam opens.
            float bump = 0.8f + 0.4f * noise.At(p.X * 9f + 20f, p.Z * 9f + p.Y * 5f + 20f, 1f);
            positions[i] = p * bump;
        }
        var rough = MeshShapes.Custom(positions, sphere.Indices);
        var b = new MeshBuilder();
        // Centred at 0.35 of its height, the stone sinks 0.15 of it into the land and shows 0.85,
        // before bumps.
        b.Append(rough, Place(size, new(0f, size.Y * 0.35f, 0f)), colour);
        if (seed == 2) b.Append(rough, Place(size * 0.5f, new(size.X * 0.55f, size.Y * 0.15f, size.Z * 0.2f)), Shade(colour, 0.9f));
        // 0.6 is the half width 0.5 times the largest bump, 1.2.
        return new PropShape(b.ToMesh($"rock-{seed}"), null, MathF.Max(size.X, size.Z) * 0.6f, size.Y * 0.85f);
    }

    private static PropShape Saguaro(float height, int arms)
    {
        var b = new MeshBuilder();
        var green = Rgb(0.3f, 0.5f, 0.25f);
        float r = height * 0.07f;
        var stem = MeshShapes.Cylinder(1f, 1f, 7);
        b.Append(stem, Place(new(r, height, r), new(0f, height / 2f, 0f)), green);
        b.Append(MeshShapes.Sphere(1f, 7, 4), Place(new(r, r, r), new(0f, height, 0f)), green);
        for (int a = 0; a < arms; a++)
        {
            // The first arm goes right and low, the second left and higher. A third would coincide
            // with the second.
            float side = a == 0 ? 1f : -1f, y = height * (a == 0 ? 0.45f : 0.6f), up = height * 0.3f;
            // The elbow is stretched along Y, then laid along X, so scale must precede rotation.
            // It spans 0.3r to 3.3r from the axis: rooted inside the stem, ending under the
            // upright arm at 3r, whose outer side at 3.7r stays within the returned 4r.
            b.Append(stem, Matrix4x4.CreateScale(r * 0.7f, r * 3f, r * 0.7f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * r * 1.8f, y, 0f), Shade(green, 0.95f));
            b.Append(stem, Place(new(r * 0.7f, up, r * 0.7f), new(side * r * 3f, y + up / 2f, 0f)), Shade(green, 0.95f));
        }
        return new PropShape(b.ToMesh($"saguaro-{arms}"), null, r * 4f, height);
    }

    private static PropShape Barrel()
    {
        var b = new MeshBuilder();
        b.Append(MeshShapes.Sphere(0.5f, 8, 5), Place(new(1.6f, 1.3f, 1.6f), new(0f, 0.55f, 0f)), Rgb(0.36f, 0.52f, 0.26f));
        b.Append(MeshShapes.Sphere(0.5f, 6, 4), Place(new(0.6f, 0.4f, 0.6f), new(0f, 1.2f, 0f)), Rgb(0.9f, 0.4f, 0.5f));
        return new PropShape(b.ToMesh("barrel"), null, 1f, 1.4f);
    }

    private static PropShape House(string theme, Vector3 size, int seed)
    {
        var walls = MeshShapes.Box(size, MeshShapes.WorldTiling(size, 1f));
        var wallMesh = new MeshBuilder();
        wallMesh.Append(walls, Matrix4x4.CreateTranslation(0f, size.Y / 2f, 0f), WallTint(theme, seed));
        var roof = new MeshBuilder();
        var roofColour = seed switch { 1 => Rgb(0.6f, 0.22f, 0.18f), 2 => Rgb(0.3f, 0.3f, 0.34f), _ => Rgb(0.45f, 0.3f, 0.2f) };
        if (theme == CourseThemes.Snowy) roofColour = Rgb(0.93f, 0.95f, 1f);
        // A ridge roof: two sloping boxes meeting over the middle.
        float pitch = 0.6f, half = size.X / 2f + 0.4f, run = half / MathF.Cos(pitch);
        // The slab is as long as the slope, so that once tilted it covers the half width plus a
        // 0.4 m overhang. For a 9 m house: half 4.9, run 5.94.
        var slab = MeshShapes.Box(new Vector3(run, 0.3f, size.Z + 0.8f));
        for (int s = -1; s <= 1; s += 2)
            roof.Append(slab, Matrix4x4.CreateRotationZ(-s * pitch) * Matrix4x4.CreateTranslation(s * half / 2f, size.Y + MathF.Tan(pitch) * half / 2f, 0f), roofColour);
        // The ridge stands tan(pitch) × half above the walls, about 3.35 m on the 9 m house. A
        // radius of 0.75 of the longer side covers the walls' corners even on a square plan, where
        // they lie at 0.71.
        return new PropShape(roof.ToMesh($"house-roof-{seed}"), wallMesh.ToMesh($"house-{seed}"), MathF.Max(size.X, size.Z) * 0.75f, size.Y + MathF.Tan(pitch) * half);
    }

    private static PropShape Building(string theme, Vector3 size, int seed)
    {
        var walls = new MeshBuilder();
        walls.Append(MeshShapes.Box(size, MeshShapes.WorldTiling(size, 1f)), Matrix4x4.CreateTranslation(0f, size.Y / 2f, 0f), WallTint(theme, seed));
        var top = new MeshBuilder();
        var trim = theme == CourseThemes.Night ? Rgb(0.12f, 0.12f, 0.16f) : Rgb(0.4f, 0.4f, 0.42f);
        // Walls end at size.Y; this slab fills the next 0.8 m and the box on even variants starts
        // on top of it.
        top.Append(MeshShapes.Box(new Vector3(size.X + 0.6f, 0.8f, size.Z + 0.6f)), Matrix4x4.CreateTranslation(0f, size.Y + 0.4f, 0f), trim);
        if (seed % 2 == 0)
            top.Append(MeshShapes.Box(new Vector3(size.X * 0.4f, 3f, size.Z * 0.4f)), Matrix4x4.CreateTranslation(0f, size.Y + 2.3f, 0f), trim);
        // Only the two tallest towers, 5 and 6, carry the mast. It rises 12 m from the walls' top,
        // the same 12 that is added to the height below; change both together.
        if (seed >= 5)
            top.Append(MeshShapes.Cylinder(0.2f, 12f, 4), Matrix4x4.CreateTranslation(size.X * 0.2f, size.Y + 6f, 0f), Rgb(0.7f, 0.2f, 0.2f));
        return new PropShape(top.ToMesh($"building-top-{seed}"), walls.ToMesh($"building-{seed}"), MathF.Max(size.X, size.Z) * 0.75f, size.Y + (seed >= 5 ? 12f : 3.3f));
    }

    // Walls under the window texture: light by day, plain white at night where the facade itself is dark.
    private static Color32 WallTint(string theme, int seed) => theme switch
    {
        CourseThemes.Night => Rgb(1f, 1f, 1f),
        CourseThemes.Snowy => Rgb(0.75f, 0.6f, 0.45f),
        _ => (seed % 3) switch { 0 => Rgb(0.85f, 0.8f, 0.72f), 1 => Rgb(0.7f, 0.74f, 0.8f), _ => Rgb(0.9f, 0.86f, 0.8f) },
    };

    /// <summary>
    /// A factor above 1 brightens, and the cap at 255 keeps the byte cast in range; alpha is kept.
    /// A green of 63 at 1.1 gives 69.
    /// </summary>
    private static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Min(255f, c.R * k), (byte)Math.Min(255f, c.G * k), (byte)Math.Min(255f, c.B * k), c.A);
}
