/*
 * Checks what a scene's render registry lists and which camera it picks, along with world bounds
 * and settings kept per scene. Components enter and leave the lists as their object is activated
 * or they are enabled, so the tests build a scene, change those states and read the registry
 * again. Later tests load a second scene to see what is carried over.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Components_are_listed_while_active_and_enabled_and_leave_without_disturbing_the_rest()
    {
        MeshRenderer[] renderers = [];
        Light? light = null;
        ParticleEmitter? rain = null;
        var host = TestHost.Loaded(scene =>
        {
            renderers = Enumerable.Range(0, 4).Select(i => scene.CreateObject($"r{i}").AddComponent<MeshRenderer>()).ToArray();
            light = scene.CreateObject("sun").AddComponent<Light>();
            var weather = scene.CreateObject("weather");
            // The object is inactive before the emitter is added, so the emitter starts out
            // unlisted.
            weather.SetActive(false);
            rain = weather.AddComponent<ParticleEmitter>();
        });
        var registry = RenderRegistry.Of(host.ActiveScene!);
        // Compared as sets, so the test doesn't depend on the order of the list, which may change
        // as entries leave.
        Assert.Equal(renderers.ToHashSet(), registry.Renderers.ToArray().ToHashSet());
        Assert.Equal([light!], registry.Lights.ToArray());
        Assert.Empty(registry.Emitters.ToArray());

        // Two ways out of the list: r1 through its inactive object, r2 through its own flag. Only
        // r1 is brought back below, so r2 must still be missing at the end.
        renderers[1].SceneObject.SetActive(false);
        renderers[2].Enabled = false;
        Assert.Equal(new[] { renderers[0], renderers[3] }.ToHashSet(), registry.Renderers.ToArray().ToHashSet());

        renderers[1].SceneObject.SetActive(true);
        rain!.SceneObject.SetActive(true);
        light!.SceneObject.Destroy();
        host.Step();
        Assert.Equal(new[] { renderers[0], renderers[1], renderers[3] }.ToHashSet(), registry.Renderers.ToArray().ToHashSet());
        Assert.Equal([rain], registry.Emitters.ToArray());
        Assert.Empty(registry.Lights.ToArray());
    }

    [Fact]
    public void The_main_camera_is_the_deepest_active_one_marked_by_tag_or_flag()
    {
        Camera tagged = null!, flagged = null!, plain = null!;
        var host = TestHost.Loaded(scene =>
        {
            var a = scene.CreateObject("Main Camera");
            a.Tag = Camera.MainCameraTag;
            tagged = a.AddComponent<Camera>();
            flagged = scene.CreateObject("overlay").AddComponent<Camera>();
            flagged.MarkedMain = true;
            flagged.Depth = 2f;
            plain = scene.CreateObject("minimap").AddComponent<Camera>();
            // The deepest camera of all carries neither the tag nor the flag. It must lose to the
            // flagged one at depth 2, which shows that depth is compared among marked cameras
            // only.
            plain.Depth = 9f;
        });
        var registry = RenderRegistry.Of(host.ActiveScene!);
        Assert.Equal(3, registry.Cameras.Length);
        Assert.Same(flagged, registry.MainCamera);

        flagged.SceneObject.SetActive(false);
        Assert.Same(tagged, registry.MainCamera);
        tagged.Enabled = false;
        // The minimap camera is still active, but an unmarked camera is no fallback, so callers
        // must expect null.
        Assert.Null(registry.MainCamera);
    }

    [Fact]
    public void A_renderer_on_an_object_that_survives_a_load_is_listed_in_the_next_scene()
    {
        MeshRenderer kept = null!;
        var host = TestHost.With(
            ("First", scene =>
            {
                var o = scene.CreateObject("service");
                o.SurvivesLoads = true;
                kept = o.AddComponent<MeshRenderer>();
                // This renderer goes with its scene, so the second registry must list the kept one
                // alone.
                scene.CreateObject("dropped").AddComponent<MeshRenderer>();
            }
        ),
            ("Second", scene => scene.CreateObject("local").AddComponent<Light>()));
        host.LoadSceneNow("First");
        host.LoadSceneNow("Second");

        var registry = RenderRegistry.Of(host.ActiveScene!);
        Assert.Equal([kept], registry.Renderers.ToArray());
        Assert.Single(registry.Lights.ToArray());
    }

    [Fact]
    public void World_bounds_follow_the_object_and_a_changed_mesh()
    {
        MeshRenderer r = null!;
        TestHost.Loaded(scene =>
        {
            r = scene.CreateObject("block").AddComponent<MeshRenderer>();
            // A box with edges of 2 reaches 1 from its centre each way, hence the bounds from -1
            // to 1.
            r.Mesh = MeshShapes.Box(new Vector3(2f, 2f, 2f));
        });
        Assert.Equal(new Bounds(-Vector3.One, Vector3.One), r.WorldBounds);

        r.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Bounds(new Vector3(9f, -1f, -1f), new Vector3(11f, 1f, 1f)), r.WorldBounds);

        // The positions are changed in place, so MarkChanged has to tell the mesh before the
        // bounds are read again. Doubling makes the half size 2, and around x = 10 that gives 8 to
        // 12.
        for (int i = 0; i < r.Mesh!.VertexCount; i++) r.Mesh.Positions[i] *= 2f;
        r.Mesh.MarkChanged();
        Assert.Equal(new Bounds(new Vector3(8f, -2f, -2f), new Vector3(12f, 2f, 2f)), r.WorldBounds);
    }

    [Fact]
    public void Render_settings_belong_to_their_scene()
    {
        var host = TestHost.With(("A", _ => { }), ("B", _ => { }));
        host.LoadSceneNow("A");
        var settings = RenderSettings.Of(host.ActiveScene!);
        settings.Skybox = SkyboxKind.Night;
        Assert.Same(settings, RenderSettings.Of(host.ActiveScene!));

        host.LoadSceneNow("B");
        // Scene B has its own settings object with the default Day, so the Night set in A isn't
        // carried over.
        Assert.Equal(SkyboxKind.Day, RenderSettings.Of(host.ActiveScene!).Skybox);
    }
}
