/*
 * Builds unit cones on demand and keeps one mesh per side count, walking round the rim to add a
 * side and a base triangle at each step.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>Low-poly cones (pines, mountains), flat shaded, centred on their bounds like the engine's shapes.</summary>
public static class Cone
{
    private static readonly Dictionary<int, Mesh> BySegments = [];

    /// <summary>A cone of radius 0.5 and height 1 with <paramref name="segments"/> sides; scale it to size.</summary>
    public static Mesh Unit(int segments)
    {
        // Held through the build too, so two threads asking for the same count get one mesh.
        lock (BySegments)
        {
            if (BySegments.TryGetValue(segments, out var mesh)) return mesh;
            var positions = new List<Vector3>();
            var indices = new List<int>();
            var apex = new Vector3(0f, 0.5f, 0f);
            var centre = new Vector3(0f, -0.5f, 0f);
            for (int i = 0; i < segments; i++)
            {
                var a = Rim(i, segments);
                // On the last step i + 1 equals segments, a full turn, which closes the ring.
                var b = Rim(i + 1, segments);
                // By the right-hand rule both windings face out of the cone; swapping a and b
                // would turn them inward.
                Triangle(positions, indices, apex, b, a);
                Triangle(positions, indices, centre, a, b);
            }
            mesh = MeshShapes.Custom([.. positions], [.. indices], name: $"Cone{segments}");
            BySegments[segments] = mesh;
            return mesh;
        }
    }

    private static Vector3 Rim(int i, int segments)
    {
        float a = i * MathF.Tau / segments;
        return new Vector3(0.5f * MathF.Cos(a), -0.5f, 0.5f * MathF.Sin(a));
    }

    /// <summary>
    /// Corners are never shared between triangles, which keeps the faces flat: 4 segments give 8
    /// triangles and 24 vertices.
    /// </summary>
    private static void Triangle(List<Vector3> positions, List<int> indices, Vector3 a, Vector3 b, Vector3 c)
    {
        indices.Add(positions.Count); positions.Add(a);
        indices.Add(positions.Count); positions.Add(b);
        indices.Add(positions.Count); positions.Add(c);
    }
}
