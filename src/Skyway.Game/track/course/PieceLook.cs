/*
 * Builds the visible primitives of road, rail, ramp, pillar, mountain and scenery pieces. Parts
 * settles the material, then appends parts to the caller's list by kind, passing scenery on to a
 * second switch by shape and adding edge lines to plain road decks. Shared unit meshes are sized
 * by each part's matrix, while boxes whose texture must keep its scale get a mesh of their own
 * from Tiled. Matrices multiply left to right, so a part is scaled first, then turned, then moved;
 * another order would scale or swing the offset too.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>
/// What the still pieces look like: the primitives each kind and shape is made of, in the
/// piece's own frame (its size spans the piece's bounds, centred on its position).
/// </summary>
public static class PieceLook
{
    /// <summary>
    /// The unit meshes measure 1 across, so a scale matrix holds the finished size in metres. They
    /// are shared by many parts, so changing one would change every piece that uses it.
    /// </summary>
    private static readonly Mesh UnitCube = MeshShapes.Box(Vector3.One, name: "UnitCube");
    private static readonly Mesh UnitCylinder = MeshShapes.Cylinder(0.5f, 1f, segments: 10, name: "UnitCylinder");
    private static readonly Mesh UnitSphere = MeshShapes.Sphere(0.5f, segments: 12, rings: 8, name: "UnitSphere");
    private static readonly Mesh UnitRock = MeshShapes.Sphere(0.5f, segments: 6, rings: 4, name: "UnitRock");

    /// <summary>
    /// Kinds without a case add nothing, and so does scenery whose shape is null or unknown.
    /// </summary>
    public static void Parts(CoursePiece p, List<LookPart> into)
    {
        var s = p.Size;
        string material = p.Material ?? DefaultMaterial(p);
        switch (p.Kind)
        {
            case PieceKinds.Road:
                into.Add(new(Tiled(s), Matrix4x4.Identity, material));
                // The test is on the material, not the kind: a deck given another material gets no
                // edge lines.
                if (material == CourseMaterials.Road) EdgeMarks(s, into);
                break;
            case PieceKinds.Rail:
                into.Add(new(Tiled(s), Matrix4x4.Identity, material));
                break;
            case PieceKinds.Ramp:
                into.Add(new(MeshShapes.Wedge(s), Matrix4x4.Identity, material));
                break;
            case PieceKinds.Pillar:
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s), material));
                break;
            case PieceKinds.Mountain:
                into.Add(new(Cone.Unit(7), Matrix4x4.CreateScale(s), material));
                // The cap is always snow, whatever the piece's material. With a centred cone it
                // spans 0.21 to 0.51 of the height, and its base of 0.34 is wider than the
                // mountain's 0.29 at that level, so it encloses the peak.
                into.Add(new(Cone.Unit(7), Matrix4x4.CreateScale(s * new Vector3(0.34f, 0.3f, 0.34f)) * Up(s.Y * 0.36f), CourseMaterials.Snow));
                break;
            case PieceKinds.Scenery:
                Scenery(p.Shape!, s, material, into);
                break;
        }
    }

    /// <summary>Width of the line along each edge of a deck, and how far in from the edge it runs, metres.</summary>
    private const float EdgeLine = 0.4f;
    private const float EdgeInset = 0.15f;

    /// <summary>A bright line just inside each long edge of a deck, standing a hair proud of its top,
    /// so that where the road ends is plain at a glance.</summary>
    private static void EdgeMarks(Vector3 s, List<LookPart> into)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Centre of the line: a deck 10 wide gives 4.65, so the line runs from 4.45 to 4.85
            // and leaves 0.15 of road outside it.
            float x = side * (s.X / 2f - EdgeInset - EdgeLine / 2f);
            // The strip is 0.04 thick and raised by 0.01, so it sinks 0.01 into the deck and shows
            // 0.03 above it; faces at the same height would flicker.
            into.Add(new(UnitCube, Matrix4x4.CreateScale(EdgeLine, 0.04f, s.Z) * At(x, s.Y / 2f + 0.01f, 0f), CourseMaterials.Edge));
        }
    }

    private static void Scenery(string shape, Vector3 s, string material, List<LookPart> into)
    {
        switch (shape)
        {
            case PieceShapes.Ground:
                // Only the top of the piece's bounds is drawn, as a flat sheet whose UVs run in
                // metres like those of Tiled.
                into.Add(new(MeshShapes.Plane(s.X, s.Z, subdivisions: 8, tiling: new Vector2(s.X, s.Z)), Up(s.Y / 2f), material));
                break;
            case PieceShapes.Tower:
                into.Add(new(Tiled(s), Matrix4x4.Identity, material));
                // The roof block is 2 metres high at any tower size and stands on top of the
                // piece's bounds, not within them.
                into.Add(new(UnitCube, Matrix4x4.CreateScale(s.X * 0.5f, 2f, s.Z * 0.5f) * Up(s.Y / 2f + 1f), CourseMaterials.Metal));
                break;
            case PieceShapes.House:
                into.Add(new(Tiled(s * new Vector3(1f, 0.75f, 1f)), Up(-s.Y * 0.125f), material));
                // A wedge rises towards -Z, so the half on the -Z side is turned round to make
                // both slopes meet in a ridge over the middle. The walls take the lower 75% of the
                // height and the roof the rest.
                into.Add(new(MeshShapes.Wedge(new Vector3(s.X, s.Y * 0.25f, s.Z / 2f)), Matrix4x4.CreateRotationY(MathF.PI) * At(0f, s.Y * 0.375f, -s.Z / 4f), CourseMaterials.Rail));
                into.Add(new(MeshShapes.Wedge(new Vector3(s.X, s.Y * 0.25f, s.Z / 2f)), At(0f, s.Y * 0.375f, s.Z / 4f), CourseMaterials.Rail));
                break;
            case PieceShapes.Pine:
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.12f, s.Y * 0.3f, s.X * 0.12f) * Up(-s.Y * 0.35f), CourseMaterials.Wood));
                for (int i = 0; i < 3; i++)
                {
                    // Tiers are 1, 0.75 and 0.5 wide. Each is 0.4 of the height and starts 0.2
                    // above the last, so they overlap by half and the top one ends at the upper
                    // bound.
                    float k = 1f - i * 0.25f;
                    into.Add(new(Cone.Unit(8), Matrix4x4.CreateScale(s.X * k, s.Y * 0.4f, s.Z * k) * Up(-s.Y * 0.1f + i * s.Y * 0.2f), material));
                }
                break;
            case PieceShapes.Tree:
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.15f, s.Y * 0.5f, s.X * 0.15f) * Up(-s.Y * 0.25f), CourseMaterials.Wood));
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(s.X, s.Y * 0.6f, s.Z) * Up(s.Y * 0.2f), material));
                break;
            case PieceShapes.Snowman:
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(s.X, s.Y * 0.45f, s.Z) * Up(-s.Y * 0.275f), material));
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(s.X * 0.7f, s.Y * 0.33f, s.Z * 0.7f) * Up(s.Y * 0.1f), material));
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(s.X * 0.45f, s.Y * 0.22f, s.Z * 0.45f) * Up(s.Y * 0.39f), material));
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.08f, s.X * 0.08f, s.X * 0.35f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(0f, s.Y * 0.39f, -s.Z * 0.3f), CourseMaterials.Hazard));
                break;
            case PieceShapes.Cactus:
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.35f, s.Y, s.X * 0.35f), material));
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.22f, s.Y * 0.35f, s.X * 0.22f) * At(s.X * 0.4f, s.Y * 0.12f, 0f), material));
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(s.X * 0.22f, s.Y * 0.3f, s.X * 0.22f) * At(-s.X * 0.4f, -s.Y * 0.05f, 0f), material));
                break;
            case PieceShapes.Dune:
                // A sphere of twice the height is lowered by half the height, so its upper half
                // fills the bounds as a dome and the rest lies below them.
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(s.X, s.Y * 2f, s.Z) * Up(-s.Y / 2f), material));
                break;
            case PieceShapes.Rock:
                into.Add(new(UnitRock, Matrix4x4.CreateScale(s), material));
                break;
            case PieceShapes.Lamp:
                into.Add(new(UnitCylinder, Matrix4x4.CreateScale(0.16f, s.Y, 0.16f), CourseMaterials.Metal));
                // The bulb is 0.6 across and its centre is 0.2 above the post, so it overlaps the
                // post's top by 0.1.
                into.Add(new(UnitSphere, Matrix4x4.CreateScale(0.6f) * Up(s.Y / 2f + 0.2f), material));
                break;
        }
    }

    /// <summary>
    /// Scenery has no arm here and falls to Building, so a pine has leaf-coloured tiers only when
    /// the piece names that material.
    /// </summary>
    private static string DefaultMaterial(CoursePiece p) => p.Kind switch
    {
        PieceKinds.Road => CourseMaterials.Road,
        PieceKinds.Ramp => CourseMaterials.Ramp,
        PieceKinds.Rail => CourseMaterials.Rail,
        PieceKinds.Mountain => CourseMaterials.Mountain,
        PieceKinds.Pillar or PieceKinds.Gun or PieceKinds.Plane => CourseMaterials.Metal,
        PieceKinds.Blimp => CourseMaterials.Fabric,
        PieceKinds.Obstacle => CourseMaterials.Hazard,
        _ => CourseMaterials.Building,
    };

    /// <summary>A box whose UVs run in metres, so a material's tiling is per metre.</summary>
    public static Mesh Tiled(Vector3 size) => MeshShapes.Box(size, MeshShapes.WorldTiling(size, 1f));

    /// <summary>
    /// Moves a part up from the piece's centre, so the top of the bounds is at half the height and
    /// not at the full height.
    /// </summary>
    public static Matrix4x4 Up(float y) => Matrix4x4.CreateTranslation(0f, y, 0f);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
