using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.meshes;

/// <summary>
/// The solids the pieces and cars are cut from, beyond the engine's boxes, wedges, cylinders and
/// spheres: extruded outlines and profiles, tapered posts and arches. Flat-shaded, outward-facing.
/// </summary>
public static class Solids
{
    /// <summary>A side profile of (z, y) points (a simple polygon, either winding) extruded across X, the
    /// half-width shrinking linearly from <paramref name="halfWidthBottom"/> at the lowest point to
    /// <paramref name="halfWidthTop"/> at the highest: car bodies and cabins, ramps.</summary>
    public static Mesh Profile(ReadOnlySpan<Vector2> profile, float halfWidthBottom, float halfWidthTop, string name = "Profile")
    {
        var points = CounterClockwise(profile);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var p in points)
        {
            low = Math.Min(low, p.Y);
            high = Math.Max(high, p.Y);
        }
        float HalfWidth(float y) => high > low ? halfWidthBottom + (halfWidthTop - halfWidthBottom) * (y - low) / (high - low) : halfWidthBottom;

        var builder = new MeshBuilder();
        int n = points.Length;
        var right = new Vector3[n];
        var left = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float w = HalfWidth(points[i].Y);
            right[i] = new Vector3(w, points[i].Y, points[i].X);
            left[i] = new Vector3(-w, points[i].Y, points[i].X);
        }
        // The sides lean in as the width shrinks with height.
        float slope = high > low ? (halfWidthTop - halfWidthBottom) / (high - low) : 0f;
        var triangles = Triangulate(points);
        Face(builder, right, triangles, Vector3.Normalize(new Vector3(1f, -slope, 0f)));
        Face(builder, left, triangles, Vector3.Normalize(new Vector3(-1f, -slope, 0f)));
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var normal = Vector3.Normalize(Vector3.Cross(right[j] - right[i], left[i] - right[i]));
            // Counter-clockwise in (z, y), the outside of an edge is to its right.
            var edge = points[j] - points[i];
            if (Vector3.Dot(normal, new Vector3(0f, -edge.X, edge.Y)) < 0f) normal = -normal;
            float length = Vector2.Distance(points[i], points[j]);
            builder.AddQuad(right[j], right[i], left[i], left[j], normal, new Vector2(length, 2f * HalfWidth((points[i].Y + points[j].Y) * 0.5f)));
        }
        return FixWinding(builder.ToMesh(name));
    }

    /// <summary>An outline of (x, y) points, star-shaped round its centre of mass, extruded along Z
    /// from -<paramref name="depth"/>/2 to +<paramref name="depth"/>/2: saw cogs, gears.</summary>
    public static Mesh Outline(ReadOnlySpan<Vector2> outline, float depth, string name = "Outline")
    {
        var points = CounterClockwise(outline);
        int n = points.Length;
        float h = depth * 0.5f;
        var front = new Vector3[n];
        var back = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            front[i] = new Vector3(points[i].X, points[i].Y, h);
            back[i] = new Vector3(points[i].X, points[i].Y, -h);
        }
        var builder = new MeshBuilder();
        Fan(builder, front, Vector3.UnitZ);
        Fan(builder, back, -Vector3.UnitZ);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var edge = points[j] - points[i];
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            builder.AddQuad(back[i], back[j], front[j], front[i], normal, new Vector2(edge.Length(), depth));
        }
        return FixWinding(builder.ToMesh(name));
    }

    /// <summary>A post standing on the Y axis, centred on its bounds, <paramref name="bottomRadius"/>
    /// at the foot and <paramref name="topRadius"/> at the head: windmill towers, pillars, hubs.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 12, string name = "Frustum")
    {
        var ring = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        float h = height * 0.5f;
        var builder = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % segments];
            var p0 = new Vector3(a.X * bottomRadius, -h, a.Y * bottomRadius);
            var p1 = new Vector3(b.X * bottomRadius, -h, b.Y * bottomRadius);
            var p2 = new Vector3(b.X * topRadius, h, b.Y * topRadius);
            var p3 = new Vector3(a.X * topRadius, h, a.Y * topRadius);
            var normal = Vector3.Normalize(Vector3.Cross(p3 - p0, p1 - p0));
            builder.AddQuad(p1, p0, p3, p2, normal, new Vector2(1f / segments * MathF.Tau * Math.Max(bottomRadius, topRadius), height));
        }
        var top = new Vector3[segments];
        var bottom = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            top[i] = new Vector3(ring[segments - 1 - i].X * topRadius, h, ring[segments - 1 - i].Y * topRadius);
            bottom[i] = new Vector3(ring[i].X * bottomRadius, -h, ring[i].Y * bottomRadius);
        }
        Fan(builder, top, Vector3.UnitY);
        Fan(builder, bottom, -Vector3.UnitY);
        return FixWinding(builder.ToMesh(name));
    }

    /// <summary>An arch in the XY plane: a band of <paramref name="thickness"/> (radially) and
    /// <paramref name="depth"/> (along Z) centred on the origin, from <paramref name="fromDegrees"/>
    /// to <paramref name="toDegrees"/> (0 = +X, 90 = +Y).</summary>
    public static Mesh Arch(float radius, float thickness, float depth, float fromDegrees, float toDegrees, int segments = 16, string name = "Arch")
    {
        float inner = radius - thickness * 0.5f, outer = radius + thickness * 0.5f, h = depth * 0.5f;
        var builder = new MeshBuilder();
        Vector3 At(float degrees, float r, float z)
        {
            float a = degrees * MathF.PI / 180f;
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
        for (int i = 0; i < segments; i++)
        {
            float a0 = fromDegrees + (toDegrees - fromDegrees) * i / segments;
            float a1 = fromDegrees + (toDegrees - fromDegrees) * (i + 1) / segments;
            float mid = (a0 + a1) * 0.5f * MathF.PI / 180f;
            var radial = new Vector3(MathF.Cos(mid), MathF.Sin(mid), 0f);
            float arc = (a1 - a0) * MathF.PI / 180f;
            builder.AddQuad(At(a0, outer, h), At(a0, outer, -h), At(a1, outer, -h), At(a1, outer, h), radial, new Vector2(depth, arc * outer));
            builder.AddQuad(At(a0, inner, -h), At(a0, inner, h), At(a1, inner, h), At(a1, inner, -h), -radial, new Vector2(depth, arc * inner));
            builder.AddQuad(At(a0, inner, h), At(a0, outer, h), At(a1, outer, h), At(a1, inner, h), Vector3.UnitZ, new Vector2(thickness, arc * radius));
            builder.AddQuad(At(a0, outer, -h), At(a0, inner, -h), At(a1, inner, -h), At(a1, outer, -h), -Vector3.UnitZ, new Vector2(thickness, arc * radius));
        }
        // End faces, so an open arch standing on the ground is closed at its feet.
        var start = At(fromDegrees, 1f, 0f);
        var startNormal = Vector3.Normalize(new Vector3(start.Y, -start.X, 0f)) * Math.Sign(toDegrees - fromDegrees);
        builder.AddQuad(At(fromDegrees, inner, h), At(fromDegrees, inner, -h), At(fromDegrees, outer, -h), At(fromDegrees, outer, h), startNormal, Vector2.One);
        var end = At(toDegrees, 1f, 0f);
        var endNormal = -Vector3.Normalize(new Vector3(end.Y, -end.X, 0f)) * Math.Sign(toDegrees - fromDegrees);
        builder.AddQuad(At(toDegrees, outer, h), At(toDegrees, outer, -h), At(toDegrees, inner, -h), At(toDegrees, inner, h), endNormal, Vector2.One);
        return FixWinding(builder.ToMesh(name));
    }

    // Triangles wound so that they face along their vertex normals, whichever way the quads came.
    private static Mesh FixWinding(Mesh mesh)
    {
        var p = mesh.Positions;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            var face = Vector3.Cross(p[indices[t + 1]] - p[indices[t]], p[indices[t + 2]] - p[indices[t]]);
            if (Vector3.Dot(face, mesh.Normals[indices[t]]) < 0f) (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        }
        return mesh;
    }

    private static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        var result = points.ToArray();
        if (area < 0f) Array.Reverse(result);
        return result;
    }

    // A flat face over a ring of points, as a fan from their centre (FixWinding turns its triangles to face the normal).
    private static void Fan(MeshBuilder builder, Vector3[] ring, Vector3 normal)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        int c = builder.AddVertex(centre, normal, new Vector2(0.5f, 0.5f));
        int first = builder.VertexCount;
        foreach (var p in ring) builder.AddVertex(p, normal, new Vector2(p.X + p.Z, p.Y));
        for (int i = 0; i < ring.Length; i++) builder.AddTriangle(c, first + i, first + (i + 1) % ring.Length);
    }

    // A flat face over `ring` cut into the given triangles (indices into the ring).
    private static void Face(MeshBuilder builder, Vector3[] ring, List<int> triangles, Vector3 normal)
    {
        int first = builder.VertexCount;
        foreach (var p in ring) builder.AddVertex(p, normal, new Vector2(p.Z, p.Y));
        for (int t = 0; t < triangles.Count; t += 3) builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }

    /// <summary>Triangles covering a simple counter-clockwise polygon, by clipping ears.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        var points = polygon.ToArray();
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        while (left.Count > 3)
        {
            bool clipped = false;
            for (int k = 0; k < left.Count && !clipped; k++)
            {
                int a = left[(k + left.Count - 1) % left.Count], b = left[k], c = left[(k + 1) % left.Count];
                if (Cross(points[a], points[b], points[c]) <= 1e-7f) continue;
                bool empty = true;
                foreach (int o in left)
                    if (o != a && o != b && o != c && Inside(points[o], points[a], points[b], points[c])) { empty = false; break; }
                if (!empty) continue;
                triangles.AddRange([a, b, c]);
                left.RemoveAt(k);
                clipped = true;
            }
            // Only collinear corners remain: drop one, it adds no area.
            if (!clipped) left.RemoveAt(0);
        }
        if (left.Count == 3 && Cross(points[left[0]], points[left[1]], points[left[2]]) > 1e-7f) triangles.AddRange(left);
        return triangles;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
