using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

/// <summary>Geometric checks every mesh builder must pass.</summary>
internal static class MeshChecks
{
    /// <summary>The face normal of triangle t from its winding (counter-clockwise = front).</summary>
    public static Vector3 WindingNormal(Mesh mesh, int t)
    {
        var p = mesh.Positions;
        int a = mesh.Indices[t * 3], b = mesh.Indices[t * 3 + 1], c = mesh.Indices[t * 3 + 2];
        return Vector3.Normalize(Vector3.Cross(p[b] - p[a], p[c] - p[a]));
    }

    /// <summary>Unit normals; every triangle has area, winds the way its vertex normals point,
    /// and (when <paramref name="interior"/> is given) faces away from that inside point.</summary>
    public static void FacesOutward(Mesh mesh, Vector3? interior)
    {
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var p = mesh.Positions;
            int a = mesh.Indices[t * 3], b = mesh.Indices[t * 3 + 1], c = mesh.Indices[t * 3 + 2];
            Assert.True(Vector3.Cross(p[b] - p[a], p[c] - p[a]).Length() > 1e-6f, $"triangle {t} of {mesh.Name} has no area");
            var face = WindingNormal(mesh, t);
            foreach (int v in (int[])[a, b, c])
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0.2f, $"triangle {t} of {mesh.Name} winds against its normals");
            if (interior is { } inside)
            {
                var centroid = (p[a] + p[b] + p[c]) / 3f;
                Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"triangle {t} of {mesh.Name} faces inwards");
            }
        }
    }

    public static Vector3 Mean(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}
