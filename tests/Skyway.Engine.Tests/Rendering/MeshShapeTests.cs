/*
 * Checks the generated primitive shapes and custom meshes for vertex and triangle counts, facing,
 * size, texture coordinates and normals. The closed-shape test is driven by the Shapes table,
 * whose names select a mesh in Build and its dimensions in ExpectedSize. The facing checks are
 * shared through MeshChecks.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class MeshShapeTests
{
    private static readonly Vector3 Size = new(4f, 1f, 2f);

    /// <summary>
    /// Vertices are repeated wherever normals or texture coordinates differ, such as 4 per box face
    /// or 13 around a 12-sided cylinder. The sphere has 8 bands, but the two at the poles need one
    /// triangle per segment instead of two, hence 8 - 1.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        // shape, vertices, triangles, by the shape's own construction
        { "box", 6 * 4, 6 * 2 },
        { "cylinder", 2 * (12 + 1) + 2 * (12 + 1), 2 * 12 + 2 * 12 },
        { "open cylinder", 2 * (12 + 1), 2 * 12 },
        { "sphere", (8 + 1) * (12 + 1), 2 * 12 * (8 - 1) },
        { "wedge", 3 * 4 + 2 * 3, 3 * 2 + 2 },
    };

    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshShapes.Box(Size),
        "cylinder" => MeshShapes.Cylinder(0.5f, 2f, 12),
        "open cylinder" => MeshShapes.Cylinder(0.5f, 2f, 12, caps: false),
        "sphere" => MeshShapes.Sphere(1.5f, 12, 8),
        _ => MeshShapes.Wedge(Size),
    };

    /// <summary>
    /// Round shapes are built from a radius, so sizes double it: the sphere's 1.5 gives 3 and the
    /// cylinder's 0.5 gives 1. The default arm covers both cylinders.
    /// </summary>
    private static Vector3 ExpectedSize(string shape) => shape switch
    {
        "box" or "wedge" => Size,
        "sphere" => new Vector3(3f),
        _ => new Vector3(1f, 2f, 1f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_have_their_counts_face_outwards_and_fill_their_bounds(string shape, int vertices, int triangles)
    {
        var mesh = Build(shape);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        MeshChecks.FacesOutward(mesh, MeshChecks.Mean(mesh.Positions));
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center);
        var size = mesh.Bounds.Size;
        var expected = ExpectedSize(shape);
        Assert.Equal(expected.X, size.X, 3);
        Assert.Equal(expected.Y, size.Y, 3);
        Assert.Equal(expected.Z, size.Z, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_plane_is_a_grid_facing_up_over_its_size(int subdivisions)
    {
        var mesh = MeshShapes.Plane(6f, 3f, subdivisions, new Vector2(2f, 1f));
        Assert.Equal((subdivisions + 1) * (subdivisions + 1), mesh.VertexCount);
        Assert.Equal(2 * subdivisions * subdivisions, mesh.TriangleCount);
        // A flat plane has no inside, so a point below it is used to make "outwards" mean up.
        MeshChecks.FacesOutward(mesh, interior: new Vector3(0f, -1f, 0f));
        Assert.Equal(new Vector3(6f, 0f, 3f), mesh.Bounds.Size);
        Assert.Equal(new Vector2(2f, 1f), mesh.Uvs.Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_wedge_slope_rises_towards_forward()
    {
        var mesh = MeshShapes.Wedge(Size);
        // The slope is the face whose normal leans both up and back (+Z), away from the high end.
        var slope = Enumerable.Range(0, mesh.TriangleCount).Select(t => MeshChecks.WindingNormal(mesh, t)).First(n => n.Y > 0.1f);
        // Only the slope passes the filter above, as the bottom's normal points down and the other
        // faces' normals are level.
        Assert.True(slope.Z > 0f);
        // The slope drops 1 over a run of 2, so its normal is (0, 2, 1) made unit length, with Y
        // about 0.894.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, Size.Z, Size.Y)).Y, slope.Y, 4);
        Assert.Contains(mesh.Positions, p => p.Z < 0f && p.Y == Size.Y / 2f);
        Assert.DoesNotContain(mesh.Positions, p => p.Z > 0f && p.Y > -Size.Y / 2f);
    }

    [Fact]
    public void World_tiling_repeats_a_texture_per_unit_along_each_face_without_stretching()
    {
        const float perUnit = 2f;
        var mesh = MeshShapes.Box(Size, MeshShapes.WorldTiling(Size, perUnit));
        // Each box face owns four consecutive vertices, so face n starts at index 4n.
        for (int face = 0; face < 6; face++)
        {
            var corners = Enumerable.Range(face * 4, 4).ToArray();
            var max = corners.Select(i => mesh.Uvs[i]).Aggregate(Vector2.Max);
            // Finds a corner by its exact texture coordinates; Single throws unless just one
            // vertex matches, so a face with wrong or repeated corners fails here.
            Vector3 At(float u, float v) => mesh.Positions[corners.Single(i => mesh.Uvs[i] == new Vector2(u, v))];
            // Along u the texture repeats once per half unit of that edge, and the same along v.
            Assert.Equal(Vector3.Distance(At(0f, max.Y), At(max.X, max.Y)) * perUnit, max.X, 4);
            Assert.Equal(Vector3.Distance(At(0f, max.Y), At(0f, 0f)) * perUnit, max.Y, 4);
        }
    }

    [Fact]
    public void A_custom_mesh_gets_normals_from_its_winding_and_refuses_bad_indices()
    {
        // The corners run counter-clockwise seen from above, which gives normals along +Y.
        Vector3[] quad = [new(0, 0, 0), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1)];
        var mesh = MeshShapes.Custom(quad, [0, 1, 2, 0, 2, 3]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));

        // Four vertices allow indices 0 to 3, so 4 is out of range; the two indices in the next
        // call do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => MeshShapes.Custom(quad, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => MeshShapes.Custom(quad, [0, 1]));
    }
}
