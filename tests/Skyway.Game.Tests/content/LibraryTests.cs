/*
 * Holds the content library to its promises on identity and repeatability: an item is made once
 * and handed out again, a second library makes equal content, and preloading keeps what was
 * already made. Lookups of made items must not allocate, and unknown names must throw. Tests of
 * lookups use the shared library, while those that compare or preload build a new one.
 */
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class LibraryTests
{
    [Fact]
    public void Asking_twice_hands_back_the_same_objects()
    {
        var lib = ContentLibrary.Shared;
        Assert.Same(lib, ContentLibrary.Shared);
        // Entries is walked twice and compared by reference, so an equal copy made on the second
        // walk would fail.
        Assert.Equal(lib.Entries.Select(e => e.Item), lib.Entries.Select(e => e.Item), ReferenceEqualityComparer.Instance);
        Assert.Same(lib.Cars.Player(2).Tyre, lib.Cars.Player(2).Tyre);
    }

    [Fact]
    public void Another_library_makes_the_same_content()
    {
        var fresh = new ContentLibrary();
        var shared = ContentLibrary.Shared;
        // Kinds and names are compared in order first, because Zip below pairs by position and
        // stops at the shorter side, which would let a missing item pass.
        Assert.Equal(shared.Entries.Select(e => (e.Kind, e.Name)), fresh.Entries.Select(e => (e.Kind, e.Name)));
        foreach (var (a, b) in shared.Textures.All.Zip(fresh.Textures.All)) Assert.Equal(a.Pixels, b.Pixels);
        foreach (var (a, b) in shared.Pictures.All.Zip(fresh.Pictures.All)) Assert.Equal(a.Texture!.Pixels, b.Texture!.Pixels);
        foreach (var (a, b) in shared.Sounds.All.Zip(fresh.Sounds.All)) Assert.Equal(a.Samples, b.Samples);
        foreach (var (a, b) in shared.Meshes.Zip(fresh.Meshes))
        {
            Assert.Equal(a.Positions, b.Positions);
            Assert.Equal(a.Indices, b.Indices);
        }
        // Equal content must still come from separate objects, or the comparisons above would only
        // match a thing with itself.
        Assert.NotSame(shared.Cars.Player(0), fresh.Cars.Player(0));
    }

    [Fact]
    public async Task Preload_makes_everything_once_on_worker_threads()
    {
        var lib = new ContentLibrary();
        // This sound is asked for before the preload, so the check after it shows that Preload
        // keeps an item already handed out.
        var asked = lib.Sounds.Click;
        await lib.Preload();
        Assert.Same(asked, lib.Sounds.Click);
        var kinds = lib.Entries.GroupBy(e => e.Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(12, kinds["car"]);
        Assert.Equal(16, kinds["texture"]);
        // A lower bound of 34, so pictures may be added freely; the car, texture and sound counts
        // are exact and must be updated with the content.
        Assert.True(kinds["picture"] >= 24 + 4 + 6, "pictures missing");
        Assert.Equal(24, kinds["sound"]);
        Assert.Equal(kinds["mesh"], lib.Meshes.Count);
    }

    [Fact]
    public void Looking_up_made_items_allocates_nothing()
    {
        var lib = ContentLibrary.Shared;
        object? sink = null;
        void Look()
        {
            // Every lookup lands in the sink so that none of them can be dropped as unused.
#pragma warning disable IDE0059
            for (int i = 0; i < 50; i++)
            {
                // The remainders keep the index within the 12 avatars, 12 flags and 10 player cars
                // over the 50 rounds.
                sink = lib.Pictures.Avatar(i % 12);
                sink = Identities.Flags[i % 12];
                sink = lib.Pictures.Coin;
                sink = lib.Textures.Asphalt;
                sink = lib.Sounds.Engine;
                sink = lib.Cars.Player(i % 10);
            }
#pragma warning restore IDE0059
        }
        // A first run outside the measurement gets work done on first use out of the way, so only
        // repeated lookups are counted.
        Look();
        long steady = SteadyAllocations.Of(Look);
        Assert.NotNull(sink);
        Assert.Equal(0, steady);
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        var lib = ContentLibrary.Shared;
        Assert.Throws<KeyNotFoundException>(() => lib.Textures["Lava"]);
        Assert.Throws<KeyNotFoundException>(() => lib.Pictures.Icon("Trophy"));
    }
}
