using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

/// <summary>
/// The course's scenery that has no collider (pillars, buildings, trees, the ground below, the
/// mountains) as the boxes of its pieces, so that a camera can keep it out of its line of sight; the
/// road's own solids and the obstacles answer ray casts.
/// </summary>
public sealed class SceneryBoxes : Behaviour
{
    /// <summary>Each box's middle, world space (the level sits at the origin).</summary>
    public Vector3[] centres = [];

    /// <summary>The inverse of each box's rotation: world to box.</summary>
    public Quaternion[] inverses = [];

    /// <summary>Each box's half size, in its own frame.</summary>
    public Vector3[] halves = [];

    /// <summary>Adds the boxes of <paramref name="course"/>'s pillars, scenery and mountains to <paramref name="root"/>.</summary>
    public static SceneryBoxes Add(SceneObject root, Course course)
    {
        var pieces = course.Pieces.Where(p => p.Kind is PieceKinds.Pillar or PieceKinds.Scenery or PieceKinds.Mountain).ToArray();
        var boxes = root.AddComponent<SceneryBoxes>();
        boxes.centres = [.. pieces.Select(p => p.Position)];
        boxes.inverses = [.. pieces.Select(p => Quaternion.Inverse(Transform.FromEuler(p.Rotation)))];
        boxes.halves = [.. pieces.Select(p => p.Size * 0.5f)];
        return boxes;
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through a box;
    /// <paramref name="fraction"/> is how far along it the first one begins (0 when it starts in one).</summary>
    public bool Blocks(Vector3 from, Vector3 to, out float fraction)
    {
        fraction = 1f;
        bool blocked = false;
        for (int i = 0; i < centres.Length; i++)
        {
            var inverse = inverses[i];
            var start = Vector3.Transform(from - centres[i], inverse);
            var along = Vector3.Transform(to - from, inverse);
            float enter = 0f, leave = fraction;
            var half = halves[i];
            if (Slab(start.X, along.X, half.X, ref enter, ref leave) && Slab(start.Y, along.Y, half.Y, ref enter, ref leave)
                && Slab(start.Z, along.Z, half.Z, ref enter, ref leave))
            {
                fraction = enter;
                blocked = true;
            }
        }
        return blocked;
    }

    // Narrows [enter, leave] to the part of the segment between the two faces of one axis; false when nothing is left.
    private static bool Slab(float start, float along, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-6f) return MathF.Abs(start) <= half;
        float a = (-half - start) / along, b = (half - start) / along;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return enter <= leave;
    }
}
