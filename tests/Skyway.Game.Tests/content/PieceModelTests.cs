/*
 * Checks the course pieces as models and as objects placed in a scene. Model tests read bounds,
 * parts and axes straight from the catalogue. Placement tests register a scene whose builder calls
 * Instantiate and keeps the PieceInstance in a local variable, then load that scene on a
 * HeadlessHost so the builder runs. The expected positions are worked out apart from the scene,
 * from each part's Pose and the piece's SpinAxis.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class PieceModelTests
{
    private static readonly PieceCatalogue Pieces = ContentLibrary.Shared.Pieces;

    /// <summary>
    /// The rows come from the catalogue itself, so a new piece with rotor parts is tested without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> MovingPieces => [.. Pieces.Names.Where(n => Pieces[n].Rotor.Count > 0)];

    [Theory]
    [MemberData(nameof(MovingPieces))]
    public void Moving_piece_turns_round_its_origin(string name)
    {
        var piece = Pieces[name];
        // CreateFromAxisAngle, used with this axis below, needs a unit vector to give a true
        // rotation.
        Assert.Equal(1f, piece.SpinAxis.Length(), 4);
        var rotor = piece.RotorBounds;
        Assert.True(rotor.Contains(Vector3.Zero), $"{name}'s pivot is not inside its rotor");
    }

    [Theory]
    [InlineData("Windmill", 0f, 1f, 0f)]
    [InlineData("Rod", 1f, 0f, 0f)]
    [InlineData("Fan", 0f, 1f, 0f)]
    [InlineData("Hammer", 0f, 0f, 1f)]
    public void Rotor_turned_about_the_rotators_axis_spins_the_piece_about_its_own(string name, float x, float y, float z)
    {
        var piece = Pieces[name];
        var rotatorAxis = new Vector3(x, y, z);
        PieceInstance placed = default;
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        // The builder runs during LoadSceneNow; placed holds only its default value until then.
        host.Catalogue.Register("Test", scene => placed = piece.Instantiate(scene, rotatorAxis));
        host.LoadSceneNow("Test");
        var rotor = placed.Rotor!;

        // At rest every part is where the model puts it.
        var first = rotor.Children[0];
        // Relies on the rotor's children standing in the same order as the model's rotor parts.
        var part = piece.Rotor[0];
        var corner = part.Mesh.Positions[0];
        Assert.True(Vector3.Distance(Vector3.Transform(corner, part.Pose), first.Transform.TransformPoint(corner)) < 1e-4f);

        // A rotator turns its object about one of its own axes; the piece must spin about its hub.
        rotor.Transform.Rotate(rotatorAxis, 40f);
        // The part's pose is applied first, then the turn about the hub; the other order would
        // give another point. CreateFromAxisAngle takes radians, so 40 degrees becomes about
        // 0.698.
        var expected = Vector3.Transform(Vector3.Transform(corner, part.Pose), Quaternion.CreateFromAxisAngle(piece.SpinAxis, 40f * MathF.PI / 180f));
        Assert.True(Vector3.Distance(expected, first.Transform.TransformPoint(corner)) < 1e-3f);
        // The root holds one child for each still part and one more for the rotor.
        Assert.Equal(piece.Parts.Count, placed.Root.Children.Count - 1);
    }

    [Fact]
    public void Still_piece_places_one_renderer_per_part_and_no_rotor()
    {
        var road = Pieces.Road();
        PieceInstance placed = default;
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        host.Catalogue.Register("Test", scene => placed = road.Instantiate(scene.CreateObject("Course"), name: "Slab1"));
        host.LoadSceneNow("Test");

        Assert.Null(placed.Rotor);
        Assert.Equal("Slab1", placed.Root.Name);
        Assert.Equal(road.Parts.Select(p => p.Mesh), placed.Root.Children.Select(c => c.GetComponent<MeshRenderer>()!.Mesh));
    }

    [Fact]
    public void Road_lies_under_its_origin_and_ramp_climbs_forward()
    {
        var road = Pieces.Road(30f, 8f, 1.5f).Bounds;
        // Packs width, length and depth below the origin into one vector, so a single tolerance
        // covers all three.
        Assert.Equal(new Vector3(8f, 30f, 1.5f), new Vector3(road.Size.X, road.Size.Z, -road.Min.Y), new Vector3Comparer(0.01f));
        Assert.InRange(road.Max.Y, 0f, 0.1f);

        var ramp = Pieces.Ramp(12f, 10f, 3f).Bounds;
        // Forward is negative Z: the ramp starts at 0 and ends at -12, where a rising surface
        // reaches 3.
        Assert.InRange(ramp.Max.Z, 0f, 0.05f);
        Assert.Equal(-12f, ramp.Min.Z, 1);
        Assert.InRange(ramp.Max.Y, 3f, 3.1f);
    }

    [Fact]
    public void Same_size_gives_the_same_model_and_another_size_another()
    {
        // The default sizes and the lookup by name must share one cached model.
        Assert.Same(Pieces.Road(), Pieces["Road"]);
        Assert.Same(Pieces.Hammer(6f), Pieces.Hammer(6f));
        Assert.NotSame(Pieces.Hammer(6f), Pieces.Hammer(7f));
        // Materials are shared even between sizes that have separate models.
        Assert.Same(Pieces.Hammer(6f).Parts[0].Material, Pieces.Hammer(7f).Parts[0].Material);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code, which only
        /// a constant can promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
