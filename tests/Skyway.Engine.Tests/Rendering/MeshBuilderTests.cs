/*
 * Checks that merging, tinting and splitting meshes keeps their triangles, facing and colours.
 * Parts are placed by a matrix and appended one after another, so each part's indices are shifted
 * by the vertices before it. The helpers at the end compare meshes by corner positions and by
 * rounded bounds, since indices change and floats drift.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void Merged_parts_keep_their_own_triangles_at_their_placed_poses()
    {
        var box = MeshShapes.Box(Vector3.One);
        var ramp = MeshShapes.Wedge(new Vector3(2f, 1f, 3f));
        // The rotation is on the left and so applies first; the other order would swing the ramp
        // around the origin.
        var rampPose = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var merged = MeshBuilder.Merge("piece", [(box, Matrix4x4.CreateTranslation(0f, 5f, 0f)), (ramp, rampPose)]);

        Assert.Equal(box.VertexCount + ramp.VertexCount, merged.VertexCount);
        Assert.Equal(box.TriangleCount + ramp.TriangleCount, merged.TriangleCount);
        // The ramp's triangles use only the ramp's vertices, moved by its pose.
        var rampIndices = merged.Indices.Skip(box.Indices.Length).ToArray();
        // Without the shift by the box's vertex count these indices would point at the box's
        // corners.
        Assert.All(rampIndices, i => Assert.InRange(i, box.VertexCount, merged.VertexCount - 1));
        for (int i = 0; i < ramp.VertexCount; i++)
            Assert.True(Vector3.Distance(Vector3.Transform(ramp.Positions[i], rampPose), merged.Positions[box.VertexCount + i]) < 1e-4f);
        // The quarter turn swaps the ramp's 2 by 3 footprint, so it spans x 8.5 to 11.5 and z -1
        // to 1. The box, raised to y = 5, adds x = -0.5 and the top at 5.5.
        Assert.Equal(new Bounds(new Vector3(-0.5f, -0.5f, -1f), new Vector3(11.5f, 5.5f, 1f)), Round(merged.Bounds));
    }

    [Theory]
    [InlineData(-1f, 1f, 1f)] // mirrored: triangles must be turned round
    [InlineData(1f, 3f, 1f)]  // squashed: the slope's normal must follow the surface, not the scale
    [InlineData(2f, 0.5f, -1f)]
    public void Scaled_and_mirrored_parts_still_face_outwards(float x, float y, float z)
    {
        var transform = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var merged = MeshBuilder.Merge("ramp", [(MeshShapes.Wedge(new Vector3(1f, 1f, 2f)), transform)]);

        // A wedge is convex, so the mean of its vertices lies inside it and can serve as the
        // interior point.
        MeshChecks.FacesOutward(merged, MeshChecks.Mean(merged.Positions));
        // The wedge has flat faces, so a correct vertex normal equals the winding normal and their
        // dot product is 1. A normal scaled like a position would tilt away from the slope.
        for (int t = 0; t < merged.TriangleCount; t++)
            Assert.Equal(1f, Vector3.Dot(MeshChecks.WindingNormal(merged, t), merged.Normals[merged.Indices[t * 3]]), 3);
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_splits_into_pieces_that_fit_with_every_triangle_kept()
    {
        // 256 subdivisions give 257 × 257 = 66049 vertices, just more than 16-bit indices can
        // address.
        var big = MeshShapes.Plane(10f, 10f, subdivisions: 256);
        Assert.Equal(IndexFormat.UInt32, big.IndexFormat);
        Assert.Throws<InvalidOperationException>(() => big.CopyIndices16(new ushort[big.Indices.Length]));

        var pieces = MeshBuilder.SplitFor16BitIndices(big);
        Assert.True(pieces.Count > 1);
        Assert.All(pieces, p => Assert.Equal(IndexFormat.UInt16, p.IndexFormat));
        Assert.Equal(Triangles(big), pieces.SelectMany(Triangles).ToHashSet());
        // The set comparison above would hide a triangle that was put in two pieces; the total
        // count shows it.
        Assert.Equal(big.TriangleCount, pieces.Sum(p => p.TriangleCount));

        var small = MeshShapes.Box(Vector3.One);
        // A mesh that already fits comes back as the same instance, not as a copy.
        Assert.Same(small, Assert.Single(MeshBuilder.SplitFor16BitIndices(small)));
        var indices = new ushort[small.Indices.Length];
        small.CopyIndices16(indices);
        Assert.Equal(small.Indices, indices.Select(i => (int)i));
    }

    [Fact]
    public void Colours_of_a_coloured_part_survive_a_merge_with_an_uncoloured_one()
    {
        var builder = new MeshBuilder();
        // The uncoloured box goes in first, so its 24 vertices (four for each of six faces) need
        // white filled in once the second box brings colour.
        builder.Append(MeshShapes.Box(Vector3.One), Matrix4x4.Identity);
        builder.Append(MeshShapes.Box(Vector3.One), Matrix4x4.Identity, tint: new Color32(255, 0, 0));
        var mesh = builder.ToMesh("tinted");

        Assert.NotNull(mesh.Colors);
        Assert.All(mesh.Colors.Take(24), c => Assert.Equal(Color32.White, c));
        Assert.All(mesh.Colors.Skip(24), c => Assert.Equal(new Color32(255, 0, 0), c));
    }

    /// <summary>
    /// Keys each triangle by its corner positions in index order, so renumbered vertices still
    /// match but a changed winding does not.
    /// </summary>
    private static HashSet<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount)
            .Select(t => (mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[t * 3 + 1]], mesh.Positions[mesh.Indices[t * 3 + 2]]))
            .ToHashSet();

    private static Bounds Round(Bounds b) => new(Round(b.Min), Round(b.Max));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
