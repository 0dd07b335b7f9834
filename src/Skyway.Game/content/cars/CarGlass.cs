using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.cars;

/// <summary>Windows laid just outside the cabin's faces, leaving a painted frame round each;
/// and the open car's windscreen and seats.</summary>
public static class CarGlass
{
    private const float Lift = 0.008f;

    public static void Add(PartBuilder parts, Material glass, CarShape shape)
    {
        var d = shape.Design;
        var c = shape.Cabin;
        var builder = new MeshBuilder();
        // Windscreen and rear window on the sloping faces, between the body line and the roof.
        Slope(builder, shape, c[0], c[1], 0.3f, 0.93f);
        Slope(builder, shape, c[2], c[3], 0.07f, 0.72f);

        float bottom = Math.Max(d.Cowl.Y, d.Deck.Y) + 0.05f, top = d.RoofHeight - 0.08f;
        float front = Along(c[0], c[1], bottom) + 0.08f, frontTop = Along(c[0], c[1], top) + 0.08f;
        float rear = Math.Min(Along(c[3], c[2], bottom) - 0.08f, d.SideWindowsEnd), rearTop = Math.Min(Along(c[3], c[2], top) - 0.08f, d.SideWindowsEnd);
        if (rear - front > 0.3f)
        {
            // Long cabins get a pillar between the front and rear side windows.
            float split = rear - front > 1.3f ? (front + rear) * 0.5f : float.NaN;
            foreach (float side in (float[])[-1f, 1f])
            {
                if (float.IsNaN(split)) Side(builder, shape, side, [new(front, bottom), new(frontTop, top), new(rearTop, top), new(rear, bottom)]);
                else
                {
                    Side(builder, shape, side, [new(front, bottom), new(frontTop, top), new(split - 0.06f, top), new(split - 0.06f, bottom)]);
                    Side(builder, shape, side, [new(split + 0.06f, bottom), new(split + 0.06f, top), new(rearTop, top), new(rear, bottom)]);
                }
            }
        }
        parts.Add(glass, builder.ToMesh(d.Name + ".Glass"), Matrix4x4.Identity);
    }

    /// <summary>An open car: a framed windscreen, a dark cockpit and two seats with head rests.</summary>
    public static void AddWindscreen(PartBuilder parts, CarMaterials shared, CarShape shape)
    {
        var d = shape.Design;
        var foot = new Vector3(0f, d.Cowl.Y, d.Cowl.X);
        var head = new Vector3(0f, d.RoofHeight, d.RoofFront);
        var along = head - foot;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(along.Y, -along.Z) - MathF.PI * 0.5f);
        float width = shape.BodyHalfWidth(d.Cowl.Y) * 2f - 0.2f;
        parts.Box(shared.Glass, new Vector3(width, along.Length(), 0.03f), (foot + head) * 0.5f, tilt);
        parts.Box(shared.Chrome, new Vector3(width + 0.06f, 0.05f, 0.05f), head, tilt);
        Seats(parts, shared, shape, d.Cowl.X + 0.55f, d.Deck.X - 0.25f);
    }

    /// <summary>A black cockpit floor over the body top between <paramref name="front"/> and
    /// <paramref name="rear"/>, and two seats near its back.</summary>
    public static void Seats(PartBuilder parts, CarMaterials shared, CarShape shape, float front, float rear)
    {
        var d = shape.Design;
        float floor = Math.Min(shape.TopAt(front), shape.TopAt(rear));
        parts.Box(shared.Trim, new Vector3(d.Width - 0.34f, 0.03f, rear - front), new Vector3(0f, floor + 0.01f, (front + rear) * 0.5f));
        float seat = rear - 0.35f;
        foreach (float side in (float[])[-1f, 1f])
        {
            // Seat backs sunk into the body, so only their upper half and the head rests show.
            parts.Box(shared.Seat, new Vector3(0.5f, 0.5f, 0.14f), new Vector3(side * 0.36f, floor + 0.05f, seat), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f));
            parts.Box(shared.Seat, new Vector3(0.3f, 0.2f, 0.12f), new Vector3(side * 0.36f, floor + 0.4f, seat + 0.05f));
        }
    }

    // Where (z) the profile edge from a to b reaches height y.
    private static float Along(Vector2 a, Vector2 b, float y) => b.Y != a.Y ? a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) : a.X;

    // A window on the cabin face from a to b (profile points), from fraction t0 to t1 of the way, inset at the sides.
    private static void Slope(MeshBuilder builder, CarShape shape, Vector2 a, Vector2 b, float t0, float t1)
    {
        var p0 = Vector2.Lerp(a, b, t0);
        var p1 = Vector2.Lerp(a, b, t1);
        float w0 = shape.CabinHalfWidth(p0.Y) - 0.09f, w1 = shape.CabinHalfWidth(p1.Y) - 0.09f;
        var edge = b - a;
        var outward = Vector3.Normalize(new Vector3(0f, -edge.X, edge.Y));
        if (Vector3.Dot(outward, new Vector3(0f, 1f, 0f)) < 0f) outward = -outward;
        var lift = outward * Lift;
        var q0 = new Vector3(-w0, p0.Y, p0.X) + lift;
        var q1 = new Vector3(w0, p0.Y, p0.X) + lift;
        var q2 = new Vector3(w1, p1.Y, p1.X) + lift;
        var q3 = new Vector3(-w1, p1.Y, p1.X) + lift;
        Quad(builder, q0, q1, q2, q3, outward);
    }

    // A side window from (z, y) corners, laid on the leaning flank of the cabin.
    private static void Side(MeshBuilder builder, CarShape shape, float side, Vector2[] corners)
    {
        var p = new Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            p[i] = new Vector3(side * (shape.CabinHalfWidth(corners[i].Y) + Lift), corners[i].Y, corners[i].X);
        // The flank leans in by the cabin's taper over its height, so its normal tips upwards.
        float lean = CarShape.CabinTaper / Math.Max(shape.Design.RoofHeight - shape.Cabin[0].Y, 0.1f);
        var normal = Vector3.Normalize(new Vector3(side, lean, 0f));
        Quad(builder, p[0], p[1], p[2], p[3], normal);
    }

    // Two triangles, wound to face along `normal` whichever order the corners came in.
    private static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int i0 = builder.AddVertex(a, normal, Vector2.Zero);
        int i1 = builder.AddVertex(b, normal, Vector2.UnitX);
        int i2 = builder.AddVertex(c, normal, Vector2.One);
        int i3 = builder.AddVertex(d, normal, Vector2.UnitY);
        bool facing = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f;
        if (facing)
        {
            builder.AddTriangle(i0, i1, i2);
            builder.AddTriangle(i0, i2, i3);
        }
        else
        {
            builder.AddTriangle(i0, i2, i1);
            builder.AddTriangle(i0, i3, i2);
        }
    }
}
