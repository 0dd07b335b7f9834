using System.Numerics;

namespace Skyway.Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>A mesh from a hand-made vertex list. Without <paramref name="normals"/> each
    /// vertex gets the area-weighted average of the faces that use it (smooth where vertices are
    /// shared, flat where each face has its own). UVs default to zero.</summary>
    public static Mesh Custom(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null,
        Color32[]? colors = null, string name = "Custom")
    {
        normals ??= FaceNormals(positions, indices);
        return new Mesh(name, positions, normals, uvs ?? new Vector2[positions.Length], indices, colors);
    }

    private static Vector3[] FaceNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length)
                continue; // the mesh constructor reports the bad index
            // The cross product's length is twice the triangle's area, which gives the weighting.
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.UnitY;
        }
        return normals;
    }
}
