/*
 * Exercises how StaticBatches sorts a scene's renderers into batches, moving, transparent and rich
 * lists as frames pass. The constructor loads a small course of three roads, a wall, a pane of
 * glass and a hammer, and each test then advances it through one frame helper that steps the host,
 * turns the hammer and updates the batches. Tests change a renderer between runs of frames and
 * read the resulting lists by name. Waits are written in terms of SettleFrames, because a renderer
 * joins a batch only after it has stayed unchanged for long enough.
 */
using System.Numerics;
using Skyway.Desktop.Rendering;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class StaticBatchesTests : IDisposable
{
    private readonly Material _road = new() { Name = "road" };
    private readonly Material _wall = new() { Name = "wall" };
    private readonly Material _glass = new() { Name = "glass", Transparent = true };
    private readonly Mesh _box = MeshShapes.Box(Vector3.One);
    private readonly HeadlessHost _host;
    private readonly StaticBatches _batches = new();

    public StaticBatchesTests()
    {
        _host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        _host.Catalogue.Register("Course", scene =>
        {
            for (int i = 0; i < 3; i++) Add(scene, $"road{i}", _road);
            // The wall and the hammer share one material, so a wall batch without the hammer shows
            // that motion, not material, keeps a renderer out.
            Add(scene, "wall", _wall);
            Add(scene, "glass", _glass);
            Add(scene, "hammer", _wall);
        });
        _host.LoadSceneNow("Course");
    }

    public void Dispose()
    {
        _batches.Dispose();
        _host.Dispose();
    }

    private void Add(Scene scene, string name, Material material)
    {
        var r = scene.CreateObject(name).AddComponent<MeshRenderer>();
        r.Mesh = _box;
        r.Material = material;
    }

    /// <summary>
    /// Looks the object up by name on each call. The null-forgiving marks mean a misspelt name ends
    /// in a null reference error, not a failed assertion.
    /// </summary>
    private MeshRenderer Renderer(string name) => _host.ActiveScene!.FindAnywhere(name)!.GetComponent<MeshRenderer>()!;

    /// <summary>Runs frames; the hammer turns in every one of them.</summary>
    private void Frames(int count, bool richWorld = true)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Step();
            // The turn falls between two updates, so each update finds the hammer in a new pose
            // and it never settles.
            Renderer("hammer").Transform.Rotate(Vector3.UnitY, 5);
            _batches.Update(RenderRegistry.Of(_host.ActiveScene!).Renderers, richWorld);
        }
    }

    /// <summary>
    /// Fails when the material has no batch or more than one, so it only suits tests whose road
    /// count stays within a single batch.
    /// </summary>
    private StaticBatch BatchOf(Material m) => Assert.Single(_batches.Batches, b => b.Material == m);

    /// <summary>
    /// Sorted, so the expected lists do not depend on the order in which renderers joined.
    /// </summary>
    private static string[] Names(IEnumerable<MeshRenderer> renderers) => [.. renderers.Select(r => r.Name).Order()];

    [Fact]
    public void Still_renderers_settle_into_one_batch_per_material_and_moving_ones_stay_out()
    {
        // One frame short of SettleFrames, nothing is batched yet; the two frames that follow
        // bring the total to SettleFrames + 1.
        Frames(StaticBatches.SettleFrames - 1);
        Assert.Empty(_batches.Batches);
        Assert.Equal(["hammer", "road0", "road1", "road2", "wall"], Names(_batches.Moving));

        Frames(2);
        Assert.Equal(["road0", "road1", "road2"], Names(BatchOf(_road).Members));
        Assert.Equal(["wall"], Names(BatchOf(_wall).Members));
        Assert.Equal(["hammer"], Names(_batches.Moving));
        Assert.Equal(["glass"], Names(_batches.Transparent));
        Assert.All(_batches.Batches, b => Assert.True(b.Dirty));
    }

    [Fact]
    public void A_material_merges_in_batches_of_a_bounded_size_so_a_renderer_that_joins_merges_one_batch_again()
    {
        var scene = _host.ActiveScene!;
        for (int i = 0; i < 2 * StaticBatches.MostMembers; i++) Add(scene, $"deck{i}", _road);
        Frames(StaticBatches.SettleFrames + 1);
        var roads = _batches.Batches.Where(b => b.Material == _road).ToList();
        Assert.True(roads.Count >= 2);
        Assert.All(roads, b => Assert.InRange(b.Members.Count, 1, StaticBatches.MostMembers));
        // The 3 are the course's own roads, which share the material with the added decks.
        Assert.Equal(2 * StaticBatches.MostMembers + 3, roads.Sum(b => b.Members.Count));
        // The test clears the flags itself, so a batch found dirty later was changed by the new
        // deck alone.
        foreach (var b in _batches.Batches) b.Dirty = false;

        Add(scene, "new deck", _road);
        Frames(StaticBatches.SettleFrames + 1);
        var dirty = Assert.Single(_batches.Batches, b => b.Dirty);
        Assert.Contains(Renderer("new deck"), dirty.Members);
    }

    [Fact]
    public void The_plain_ground_and_the_rich_land_are_drawn_each_in_its_own_tier_and_the_land_never_batched()
    {
        Renderer("road0").Detail = DetailTier.PlainOnly;
        Renderer("road1").Detail = DetailTier.Rich;
        Frames(StaticBatches.SettleFrames + 1, richWorld: true);
        Assert.Equal(["road2"], Names(BatchOf(_road).Members));
        Assert.Equal(["road1"], Names(_batches.Rich));

        // The player picks LOW: the land goes, the plain ground settles back into its batch.
        Frames(StaticBatches.SettleFrames + 1, richWorld: false);
        Assert.Equal(["road0", "road2"], Names(BatchOf(_road).Members));
        Assert.Empty(_batches.Rich);
        // With the rich world off, road1 must not fall back into the moving list, and road0 must
        // have left it for its batch.
        Assert.DoesNotContain(_batches.Moving, r => r.Detail != DetailTier.Every);
    }

    [Fact]
    public void A_batched_renderer_that_moves_leaves_and_must_stay_still_twice_as_long_to_return()
    {
        Frames(StaticBatches.SettleFrames + 1);
        BatchOf(_road).Dirty = false;

        Renderer("road1").Transform.Position = new Vector3(0, 1, 0);
        // A single update is enough to drop the moved road and mark its old batch dirty, while the
        // other two stay batched.
        Frames(1);
        Assert.Equal(["road0", "road2"], Names(BatchOf(_road).Members));
        Assert.True(BatchOf(_road).Dirty);
        Assert.Contains(Renderer("road1"), _batches.Moving);

        // A first-time renderer would be batched after this many frames, but road1 is still
        // waiting. The next run brings its still frames to 2 * SettleFrames + 1, enough for the
        // doubled wait.
        Frames(StaticBatches.SettleFrames + 1);
        Assert.Contains(Renderer("road1"), _batches.Moving);
        Frames(StaticBatches.SettleFrames);
        Assert.Contains(Renderer("road1"), BatchOf(_road).Members);
    }

    [Fact]
    public void A_new_material_or_mesh_takes_a_renderer_out_of_its_batch()
    {
        Frames(StaticBatches.SettleFrames + 1);
        Renderer("road0").Material = _wall;
        Renderer("road2").Mesh = MeshShapes.Box(new Vector3(2, 1, 1));
        Frames(1);
        Assert.Equal(["road1"], Names(BatchOf(_road).Members));
        // Although road0 now has the wall's material and has not moved, it does not join the wall
        // batch at once; it counts as moving until it settles again.
        Assert.Equal(["hammer", "road0", "road2"], Names(_batches.Moving));
    }

    [Fact]
    public void Renderers_that_leave_the_scene_leave_their_batch_and_empty_batches_go()
    {
        Frames(StaticBatches.SettleFrames + 1);
        Renderer("wall").SceneObject.SetActive(false);
        Renderer("road0").Enabled = false;
        Frames(1);
        // The wall was the only member of its batch, so the batch itself disappears instead of
        // staying empty.
        Assert.DoesNotContain(_batches.Batches, b => b.Material == _wall);
        Assert.Equal(["road1", "road2"], Names(BatchOf(_road).Members));

        Renderer("road0").Enabled = true;
        // Being disabled does not double the wait as a move does: road0 is back after the ordinary
        // settling time.
        Frames(StaticBatches.SettleFrames + 1);
        Assert.Equal(["road0", "road1", "road2"], Names(BatchOf(_road).Members));
    }
}
