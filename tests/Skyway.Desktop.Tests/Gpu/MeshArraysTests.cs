/*
 * Exercises MeshArrays, which merges meshes into flat shared arrays, each Append taking a world
 * matrix and a tint. The tests append one small triangle under different matrices, then read
 * positions, normals, colours and indices back out of the arrays. Position, Normal and
 * WindingNormal turn the flat floats into vectors, so that a stored normal can be compared with
 * the one its index order implies.
 */
using System.Numerics;
using Skyway.Desktop.Gpu;

namespace Skyway.Desktop.Tests.Gpu;

public sealed class MeshArraysTests
{
    // One triangle in the XY plane facing +Z (counter-clockwise seen from +Z).
    private static readonly Vector3[] Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
    private static readonly Vector3[] Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
    private static readonly Vector2[] Uvs = [new(0, 0), new(1, 0), new(0, 1)];
    private static readonly int[] Triangle = [0, 1, 2];

    private static Vector3 Position(MeshArrays a, int v) => new(a.Positions[3 * v], a.Positions[3 * v + 1], a.Positions[3 * v + 2]);
    private static Vector3 Normal(MeshArrays a, int v) => new(a.Normals[3 * v], a.Normals[3 * v + 1], a.Normals[3 * v + 2]);

    /// <summary>The face normal from the stored winding: counter-clockwise is the front.</summary>
    private static Vector3 WindingNormal(MeshArrays a, int firstIndex)
    {
        var p0 = Position(a, a.Indices[firstIndex]);
        var p1 = Position(a, a.Indices[firstIndex + 1]);
        var p2 = Position(a, a.Indices[firstIndex + 2]);
        // For the untransformed triangle this is (1,0,0) × (0,1,0) = (0,0,1). The triangle must
        // have area, or normalising gives NaN.
        return Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
    }

    /// <summary>
    /// The last three rows have one or three negative factors, which mirror the triangle. With
    /// scale (-1, 1, 1) the edges become (-1,0,0) and (0,1,0), whose cross product is -Z while the
    /// normal stays +Z, so the two agree only if the stored index order is reversed.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(3, 0.5f, 2, 90)]
    [InlineData(-1, 1, 1, 0)]
    [InlineData(1, -2, 1, 30)]
    [InlineData(-1, -1, -1, 45)]
    public void Moved_meshes_keep_unit_normals_that_agree_with_their_winding(float sx, float sy, float sz, float yaw)
    {
        // Row vectors apply the factors left to right: scale, turn, then move. In the second row
        // (1,0,0) goes to (3,0,0), then (0,0,-3), then about (5,6,4).
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(5, 6, 7);
        var arrays = new MeshArrays();
        arrays.Append(Positions, Normals, Uvs, [], Triangle, world, Vector4.One);

        for (int v = 0; v < 3; v++)
        {
            Assert.Equal(Vector3.Transform(Positions[v], world), Position(arrays, v));
            Assert.Equal(1f, Normal(arrays, v).Length(), 4);
        }
        // Culling keeps the side the normal faces: winding and normal must point the same way.
        Assert.Equal(1f, Vector3.Dot(WindingNormal(arrays, 0), Normal(arrays, 0)), 4);
    }

    [Fact]
    public void Non_uniform_scale_keeps_normals_square_to_the_faces()
    {
        // A slanted face: scaling X stretches it, and its normal must tilt the other way.
        Vector3[] slanted = [new(0, 0, 0), new(0, 0, -1), new(1, 1, 0)];
        // This is (1,-1,0) normalised. Stretched four times in X, the face's true normal runs
        // along (1,-4,0); putting the normal through the same scale would give (4,-1,0), a dot
        // product of only about 0.47.
        var faceNormal = Vector3.Normalize(Vector3.Cross(slanted[1] - slanted[0], slanted[2] - slanted[0]));
        var arrays = new MeshArrays();
        arrays.Append(slanted, [faceNormal, faceNormal, faceNormal], Uvs, [], Triangle, Matrix4x4.CreateScale(4, 1, 1), Vector4.One);
        Assert.Equal(1f, Vector3.Dot(WindingNormal(arrays, 0), Normal(arrays, 0)), 4);
    }

    [Fact]
    public void Merged_meshes_index_their_own_vertices_and_carry_their_tint()
    {
        var arrays = new MeshArrays();
        byte[] colours = [255, 255, 255, 255, 255, 0, 0, 255, 0, 0, 255, 128];
        arrays.Append(Positions, Normals, Uvs, [], Triangle, Matrix4x4.Identity, Vector4.One);
        arrays.Append(Positions, Normals, Uvs, colours, Triangle, Matrix4x4.CreateTranslation(10, 0, 0), new Vector4(0.5f, 1, 1, 1));

        Assert.Equal(6, arrays.VertexCount);
        // The second mesh's 0, 1, 2 must be shifted by the three vertices already stored.
        Assert.Equal([0, 1, 2, 3, 4, 5], arrays.Indices.AsSpan(0, arrays.IndexCount).ToArray().Select(i => (int)i));
        Assert.Equal(new Vector3(11, 0, 0), Position(arrays, 4));
        Assert.Equal([255, 255, 255, 255], arrays.Colors.AsSpan(0, 4).ToArray());
        // Bytes 12 to 23 are vertices 3 to 5. The tint halves red only: 255 × 0.5 = 127.5 is
        // stored as 128, while blue's zero red and its alpha of 128 stay.
        Assert.Equal([128, 255, 255, 255, 128, 0, 0, 255, 0, 0, 255, 128], arrays.Colors.AsSpan(12, 12).ToArray());
    }

    [Fact]
    public void Growing_past_the_first_arrays_keeps_earlier_vertices_and_the_16_bit_limit_holds()
    {
        var arrays = new MeshArrays();
        var world = Matrix4x4.CreateTranslation(0, 0, 1);
        int appended = 0;
        while (arrays.Fits(3))
        {
            arrays.Append(Positions, Normals, Uvs, [], Triangle, world, Vector4.One);
            appended++;
        }
        Assert.Equal(MeshArrays.MaxVertices / 3, appended);
        Assert.Equal(new Vector3(1, 0, 1), Position(arrays, 1));
        // Holds only while MaxVertices is a multiple of 3, so that whole triangles fill it
        // exactly.
        Assert.Equal(MeshArrays.MaxVertices - 1, arrays.Indices[arrays.IndexCount - 1]);
        Assert.Throws<InvalidOperationException>(() => arrays.Append(Positions, Normals, Uvs, [], Triangle, world, Vector4.One));

        arrays.Clear();
        arrays.Append(Positions, Normals, Uvs, [], Triangle, Matrix4x4.Identity, Vector4.One);
        // Without a reset of the vertex count, Clear would leave this index offset by the earlier
        // meshes.
        Assert.Equal(0, arrays.Indices[0]);
        Assert.Equal(3, arrays.VertexCount);
    }
}
