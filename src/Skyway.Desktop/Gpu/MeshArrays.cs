using System.Numerics;

namespace Skyway.Desktop.Gpu;

/// <summary>
/// Vertex arrays in the layout raylib uploads (xyz positions and normals, uv, RGBA8 colours,
/// 16-bit indices), filled by appending meshes moved into place: one mesh, or many merged into
/// one draw call. Reused between builds, so a rebuild allocates only when it outgrows the arrays.
/// </summary>
public sealed class MeshArrays
{
    /// <summary>Vertices one upload can hold with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public float[] Positions = new float[3 * 256];
    public float[] Normals = new float[3 * 256];
    public float[] Uvs = new float[2 * 256];
    public byte[] Colors = new byte[4 * 256];
    public ushort[] Indices = new ushort[3 * 256];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Appends a mesh moved by <paramref name="world"/> (row-vector, scale-rotate-translate).</summary>
    /// <param name="colorsRgba">4 bytes per vertex, or empty for white.</param>
    /// <param name="tint">Multiplies every vertex colour (RGBA 0..1).</param>
    /// <remarks>Normals go through the inverse transpose, so non-uniform scale keeps them square to
    /// the faces; a mirroring transform reverses each triangle so its front still faces out.</remarks>
    public void Append(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<byte> colorsRgba, ReadOnlySpan<int> indices, in Matrix4x4 world, Vector4 tint)
    {
        int n = positions.Length;
        if (!Fits(n)) throw new InvalidOperationException($"{n} more vertices do not fit in one 16-bit mesh of {VertexCount}");
        Reserve(VertexCount + n, IndexCount + indices.Length);

        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int v0 = VertexCount;
        for (int i = 0; i < n; i++)
        {
            int v = v0 + i;
            var p = Vector3.Transform(positions[i], world);
            var nr = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = nr.Length();
            if (length > 1e-12f) nr /= length;
            Positions[3 * v] = p.X; Positions[3 * v + 1] = p.Y; Positions[3 * v + 2] = p.Z;
            Normals[3 * v] = nr.X; Normals[3 * v + 1] = nr.Y; Normals[3 * v + 2] = nr.Z;
            Uvs[2 * v] = uvs[i].X; Uvs[2 * v + 1] = uvs[i].Y;
            for (int c = 0; c < 4; c++)
            {
                float source = colorsRgba.IsEmpty ? 1f : colorsRgba[4 * i + c] / 255f;
                Colors[4 * v + c] = (byte)MathF.Round(Math.Clamp(source * tint[c], 0f, 1f) * 255f);
            }
        }

        bool mirrored = world.GetDeterminant() < 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (mirrored) (b, c) = (c, b);
            Indices[IndexCount++] = (ushort)(v0 + a);
            Indices[IndexCount++] = (ushort)(v0 + b);
            Indices[IndexCount++] = (ushort)(v0 + c);
        }
        VertexCount += n;
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices * 3 > Positions.Length)
        {
            int size = Math.Max(vertices, Positions.Length / 3 * 2);
            Array.Resize(ref Positions, size * 3);
            Array.Resize(ref Normals, size * 3);
            Array.Resize(ref Uvs, size * 2);
            Array.Resize(ref Colors, size * 4);
        }
        if (indices > Indices.Length) Array.Resize(ref Indices, Math.Max(indices, Indices.Length * 2));
    }
}
