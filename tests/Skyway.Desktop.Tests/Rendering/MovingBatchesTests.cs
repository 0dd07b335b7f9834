/*
 * Checks how MovingBatches joins the meshes of moving renderers, frame by frame, into one set of
 * arrays per material. Piece places renderers in an empty scene, Build takes the frame's list, and
 * the results are read from Filled and Leftover.
 */
using System.Numerics;
using Skyway.Desktop.Rendering;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class MovingBatchesTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { RethrowErrors = true });
    private readonly MovingBatches _batches = new();
    private readonly Material _red = new() { Name = "red" };
    private readonly Material _blue = new() { Name = "blue" };

    /// <summary>
    /// The scene must be loaded before Piece runs, because Piece creates its objects in
    /// ActiveScene.
    /// </summary>
    public MovingBatchesTests()
    {
        _host.Catalogue.Register("Obstacles", _ => { });
        _host.LoadSceneNow("Obstacles");
    }

    public void Dispose()
    {
        _batches.Dispose();
        _host.Dispose();
    }

    private MeshRenderer Piece(string name, Mesh mesh, Material material, Vector3 at)
    {
        var r = _host.ActiveScene!.CreateObject(name).AddComponent<MeshRenderer>();
        r.Transform.Position = at;
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    [Fact]
    public void Moving_pieces_merge_by_material_in_world_space_and_big_ones_stay_on_their_own()
    {
        var blade = MeshShapes.Box(Vector3.One);
        var hammer = Piece("hammer", blade, _red, new Vector3(10, 0, 0));
        var fan = Piece("fan", blade, _red, new Vector3(0, 5, 0));
        var saw = Piece("saw", blade, _blue, Vector3.Zero);
        // Shares its material with the saw, so its much finer mesh is what sends it to Leftover.
        var statue = Piece("statue", MeshShapes.Sphere(1, 80, 60), _blue, Vector3.Zero);

        _batches.Build([hammer, fan, saw, statue]);

        var red = Assert.Single(_batches.Filled, g => g.Material == _red);
        Assert.Equal(2 * blade.VertexCount, red.Arrays.VertexCount);
        // Takes the x of the first box's vertices. The unit box reaches 0.5 from its centre, so
        // with the hammer at x = 10 the largest is 10.5, which shows that world positions are
        // stored.
        Assert.Equal(10.5f, red.Arrays.Positions.AsSpan(0, 3 * blade.VertexCount).ToArray().Where((_, i) => i % 3 == 0).Max());
        Assert.Equal(blade.VertexCount, Assert.Single(_batches.Filled, g => g.Material == _blue).Arrays.VertexCount);
        Assert.Equal([statue], _batches.Leftover);

        // Next frame: only what is still moving, from empty arrays.
        _batches.Build([fan]);
        // One box's worth of vertices proves that nothing from the previous Build remains.
        Assert.Equal(blade.VertexCount, Assert.Single(_batches.Filled).Arrays.VertexCount);
        Assert.Empty(_batches.Leftover);
    }
}
