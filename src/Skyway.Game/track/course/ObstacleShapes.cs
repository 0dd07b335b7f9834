/*
 * Turns a shape name and a reach into the meshes and collider boxes of a course obstacle. Size
 * gives the default span, thickness and width, and Parts breaks such a size into a list of
 * SolidPart values. Hub, Arm and Box build the common pieces, with Spin supplying the turn about
 * the axis. Nothing is stored between calls, and positions are relative to the spin axis at the
 * origin.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>
/// The parts of each obstacle shape in its own frame, spinning about +Y: size.X is the span
/// (twice the reach from the axis), size.Y the thickness along the axis, size.Z the width of an arm or blade.
/// </summary>
public static class ObstacleShapes
{
    /// <summary>Size in the shape's own frame (spin axis = Y) for a reach of <paramref name="radius"/>: span,
    /// thickness along the axis, width.</summary>
    public static Vector3 Size(string shape, float radius) => shape switch
    {
        PieceShapes.Hammer => new Vector3(2f * radius, 0.8f, 1.4f),
        PieceShapes.Fan => new Vector3(2f * radius, 0.4f, 0.9f),
        PieceShapes.Bar => new Vector3(2f * radius, 0.6f, 0.6f),
        PieceShapes.Ball => new Vector3(2f * radius, 0.5f, 1.6f),
        PieceShapes.Box => new Vector3(2f * radius, 1.2f, 1.2f),
        PieceShapes.Cog => new Vector3(2f * radius, 0.6f, 0.6f),
        PieceShapes.Windmill => new Vector3(2f * radius, 0.4f, 1.2f),
        PieceShapes.Turntable => new Vector3(2f * radius, 0.3f, 1.0f),
        _ => new Vector3(2f * radius, 0.6f, 0.8f), // tube ring
    };

    /// <summary>
    /// Appends to the caller's list without clearing it. An unknown name adds nothing here,
    /// although Size still answers it with the tube's dimensions.
    /// </summary>
    public static void Parts(string shape, Vector3 size, List<SolidPart> into)
    {
        float r = size.X / 2f, t = size.Y, w = size.Z;
        switch (shape)
        {
            case PieceShapes.Fan:
                Hub(into, 0.45f, t * 1.6f);
                // Blades start at 0.3, inside the hub's 0.45 radius, so no gap shows at the root.
                for (int i = 0; i < 3; i++) Arm(into, $"blade{i}", i * 120f, 0.3f, r, t * 0.5f, w, CourseMaterials.Hazard);
                break;
            case PieceShapes.Windmill:
                Hub(into, 0.6f, t * 2f);
                for (int i = 0; i < 4; i++) Arm(into, $"blade{i}", i * 90f, 0.4f, r, t, w, CourseMaterials.Wood);
                break;
            case PieceShapes.Bar:
            case PieceShapes.Box:
                into.Add(Box("bar", new Vector3(2f * r, t, w), Vector3.Zero, Quaternion.Identity, CourseMaterials.Hazard));
                Hub(into, 0.3f, t + 0.2f);
                break;
            case PieceShapes.Hammer:
                Hub(into, 0.4f, t + 0.2f);
                // The arm stops where the head begins: with r = 5 it covers 0 to 3.6, and the
                // head, centred at 4.3, covers 3.6 to 5.
                Arm(into, "arm", 0f, 0f, r - 1.4f, 0.3f, 0.3f, CourseMaterials.Metal);
                into.Add(Box("head", new Vector3(1.4f, t, w), new Vector3(r - 0.7f, 0f, 0f), Quaternion.Identity, CourseMaterials.Hazard));
                break;
            case PieceShapes.Ball:
                Hub(into, 0.35f, t + 0.2f);
                Arm(into, "arm", 0f, 0f, r - w, 0.3f, 0.3f, CourseMaterials.Metal);
                // The collider is a cube of 0.85 times the ball's width, so 1.36 a side for a
                // width of 1.6.
                into.Add(new SolidPart("ball", MeshShapes.Sphere(w / 2f, 14, 10), new Vector3(r - w / 2f, 0f, 0f), Quaternion.Identity, new Vector3(w * 0.85f), CourseMaterials.Metal));
                break;
            case PieceShapes.Cog:
                into.Add(new SolidPart("disc", MeshShapes.Cylinder(r - 0.3f, t, 20), Vector3.Zero, Quaternion.Identity, new Vector3(2f * r * 0.72f, t, 2f * r * 0.72f), CourseMaterials.Metal));
                // Each bar crosses the whole span, so four at 45° steps make eight teeth, standing
                // 0.3 beyond the disc.
                for (int i = 0; i < 4; i++)
                    into.Add(Box($"span{i}", new Vector3(2f * r, t * 0.9f, 0.5f), Vector3.Zero, Spin(i * 45f), CourseMaterials.Hazard));
                break;
            case PieceShapes.Tube:
                {
                    const int segments = 14;
                    // The chord of one segment at radius r, plus 0.1 so neighbours overlap at the
                    // inner face: r = 5 gives about 2.33.
                    float chord = 2f * r * MathF.Sin(MathF.PI / segments) + 0.1f;
                    for (int i = 0; i < segments; i++)
                    {
                        float a = (i + 0.5f) * 360f / segments;
                        // Centring at r + w/2 puts the inner face at r, so the ring's opening
                        // keeps the full reach and its wall lies outside size.X.
                        var at = Vector3.Transform(new Vector3(r + w / 2f, 0f, 0f), Spin(a));
                        into.Add(Box($"tube{i}", new Vector3(w, t, chord), at, Spin(a), i % 2 == 0 ? CourseMaterials.Hazard : CourseMaterials.Rail));
                    }
                    break;
                }
            case PieceShapes.Turntable:
                into.Add(new SolidPart("disc", MeshShapes.Cylinder(r, t, 24), Vector3.Zero, Quaternion.Identity, new Vector3(2f * r * 0.7f, t, 2f * r * 0.7f), CourseMaterials.Metal, Solid: false));
                // The disc is not solid, so only the posts collide. Their centre height of 1 + t/2
                // rests their 2-high boxes on the disc's top.
                foreach (int side in new[] { -1, 1 })
                    into.Add(Box($"post{(side > 0 ? 1 : 0)}", new Vector3(0.7f, 2f, 0.7f), new Vector3(side * r * 0.75f, 1f + t / 2f, 0f), Quaternion.Identity, CourseMaterials.Hazard));
                break;
        }
    }

    private static Quaternion Spin(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static void Hub(List<SolidPart> into, float radius, float height) =>
        into.Add(new SolidPart("hub", MeshShapes.Cylinder(radius, height, 12), Vector3.Zero, Quaternion.Identity, new Vector3(radius * 1.4f, height, radius * 1.4f), CourseMaterials.Metal, Solid: false));

    /// <summary>An arm from <paramref name="from"/> to <paramref name="to"/> along the direction <paramref name="degrees"/> round the axis.</summary>
    private static void Arm(List<SolidPart> into, string name, float degrees, float from, float to, float thickness, float width, string material)
    {
        // The same turn places the box's middle and orients it: from 0.3 to 5 gives length 4.7,
        // centred 2.65 out.
        var q = Spin(degrees);
        float length = to - from;
        into.Add(Box(name, new Vector3(length, thickness, width), Vector3.Transform(new Vector3(from + length / 2f, 0f, 0f), q), q, material));
    }

    private static SolidPart Box(string name, Vector3 size, Vector3 at, Quaternion q, string material) =>
        new(name, PieceLook.Tiled(size), at, q, size, material);
}
