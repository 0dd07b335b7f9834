/*
 * Checks the geometry of the shared library's meshes. Each mesh is tested triangle by triangle for
 * finite points, unit normals, real area and winding that agrees with its normals. That cannot
 * show a solid whose winding and normals both point inwards, so a second test takes the signed
 * volume of some closed solids.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class MeshTests
{
    /// <summary>
    /// One case per mesh, by index; the mesh's name goes into the failure messages instead.
    /// </summary>
    public static TheoryData<int> MeshIndices => [.. Enumerable.Range(0, ContentLibrary.Shared.Meshes.Count)];

    [Theory]
    [MemberData(nameof(MeshIndices))]
    public void Mesh_has_unit_normals_and_real_triangles_facing_their_normals(int index)
    {
        var mesh = ContentLibrary.Shared.Meshes[index];
        string name = mesh.Name;
        Assert.True(mesh.TriangleCount > 0);
        foreach (var p in mesh.Positions) Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{name} has a point at {p}");
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            Vector3 a = mesh.Positions[i[t]], b = mesh.Positions[i[t + 1]], c = mesh.Positions[i[t + 2]];
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the area: (0,0,0), (1,0,0), (0,1,0) give (0,0,1).
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"triangle {t / 3} of {name} has no area");
            // Counter-clockwise seen from the side its normals face: a renderer culling back faces keeps it.
            Assert.True(Vector3.Dot(face, mesh.Normals[i[t]]) > 0f, $"triangle {t / 3} of {name} winds against its normal");
        }
    }

    [Fact]
    public void Closed_solids_face_outwards()
    {
        var lib = ContentLibrary.Shared;
        // One solid of each builder: a profile extrusion, an extruded outline, a tapered post, an arch.
        Mesh[] solids =
        [
            lib.Pieces.Barrier().Parts[0].Mesh,
            lib.Pieces.Saw().Rotor.First(p => p.Name.EndsWith(".Metal")).Mesh,
            lib.Pieces.Windmill().Parts.First(p => p.Name.EndsWith(".WhitePaint")).Mesh,
            lib.Pieces.CheckpointArch().Parts.First(p => p.Name.EndsWith(".Hazard")).Mesh,
        ];
        foreach (var mesh in solids) Assert.True(SignedVolume(mesh) > 0f, $"{mesh.Name} is inside out");
    }

    // Positive for a closed mesh whose triangles wind outwards.
    private static float SignedVolume(Mesh mesh)
    {
        // Each triangle adds the signed volume of the tetrahedron it forms with the origin; the
        // corners (1,0,0), (0,1,0), (0,0,1) add 1/6. The parts outside a closed mesh cancel,
        // wherever the origin lies.
        float volume = 0f;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
            volume += Vector3.Dot(mesh.Positions[i[t]], Vector3.Cross(mesh.Positions[i[t + 1]], mesh.Positions[i[t + 2]])) / 6f;
        return volume;
    }
}
