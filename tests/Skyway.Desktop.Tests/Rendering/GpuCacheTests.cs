/*
 * Checks when cached copies are reused and unloaded, using strings as copies and a list that
 * records each unload in order.
 */
using Skyway.Desktop.Rendering;

namespace Skyway.Desktop.Tests.Rendering;

public sealed class GpuCacheTests
{
    private readonly List<string> _unloaded = [];
    private readonly GpuCache<string> _cache;

    public GpuCacheTests() => _cache = new GpuCache<string>(_unloaded.Add);

    [Fact]
    public void A_copy_is_reused_until_its_data_changes_then_the_old_copy_is_unloaded()
    {
        _cache.Add(7, 0, "road v0");
        Assert.True(_cache.TryGet(7, 0, out var copy));
        Assert.Equal("road v0", copy);

        // Asking with a newer version is itself what unloads the stale copy; the caller then has
        // to add a new one.
        Assert.False(_cache.TryGet(7, 1, out _));
        Assert.Equal(["road v0"], _unloaded);
        Assert.Equal(0, _cache.Count);
        Assert.False(_cache.TryGet(8, 0, out _));
    }

    [Fact]
    public void Copies_left_unused_are_unloaded_and_used_ones_stay()
    {
        _cache.Add(1, 0, "old course");
        _cache.Add(2, 0, "car");
        // Twice the idle limit, so an unload repeated in later frames would show up in the list.
        for (int frame = 0; frame < GpuCache<string>.IdleFrames * 2; frame++)
        {
            Assert.True(_cache.TryGet(2, 0, out _));
            _cache.EndFrame();
        }
        Assert.Equal(["old course"], _unloaded);
        Assert.True(_cache.TryGet(2, 0, out _));

        // Clearing unloads only what is still held, so the first entry is not repeated.
        _cache.Clear();
        Assert.Equal(["old course", "car"], _unloaded);
    }
}
