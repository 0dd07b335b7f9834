using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Gpu;
using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Engine.Rendering;
using static Raylib_cs.Raylib;
using Camera = Skyway.Engine.Rendering.Camera;
using Color = Raylib_cs.Color;
using Material = Skyway.Engine.Rendering.Material;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world from its render data: the main camera's view with the sky behind
/// everything, the settled geometry merged per material, the land in culled pieces, the moving renderers
/// merged again each frame, the sun's shadow map or blob shadows, transparent surfaces back to front, then particles. Honours the quality settings:
/// the texture limit, with no per-pixel lights the plain per-vertex lighting, the shadows, the
/// particles and the draw distance.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _perPixel = LitShader.PerPixel();
    private readonly LitShader _perVertex = LitShader.PerVertex();
    private readonly SkyShader _sky = new();
    private readonly MeshCache _meshes = new();
    private readonly StaticBatches _batches = new();
    private readonly MovingBatches _moving = new();
    private readonly ParticleRenderer _particles = new();
    private readonly BlobShadows _blobs = new();
    private readonly FarthestFirst _farthestFirst = new();
    private readonly List<MeshRenderer> _seen = [];
    private readonly bool _softwareGl = GlDriver.IsSoftware(GlDriver.RendererName());
    private ShadowMap? _shadowMap;
    private Scene? _lastScene;
    private Scene? _prepared;
    private bool _realShadows;

    public TextureCache Textures { get; } = new();

    private sealed class FarthestFirst : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        // Made once: a list sorted by the comparer itself makes a new delegate of it on every sort.
        public readonly Comparison<MeshRenderer> Comparison;

        public FarthestFirst() => Comparison = Compare;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(Eye, b!.WorldBounds.Center).CompareTo(Vector3.DistanceSquared(Eye, a!.WorldBounds.Center));
    }

    /// <summary>Sorts the frame's renderers and draws the sun's shadow map, if the quality asks for one.
    /// Call before the frame's drawing target is bound (the shadow map binds its own); <see cref="Draw"/>
    /// calls it itself when it was not.</summary>
    public void Prepare(Scene scene, QualitySettings quality)
    {
        if (!ReferenceEquals(scene, _lastScene))
        {
            _batches.Dispose();
            _moving.Dispose();
            _lastScene = scene;
        }
        _prepared = scene;
        _realShadows = false;
        var registry = RenderRegistry.Of(scene);
        var camera = registry.MainCamera;
        if (camera is null) return;
        CollectViews(registry, camera, GetRenderWidth(), GetRenderHeight());
        _batches.Update(registry.Renderers, quality.RichWorld);
        _batches.RebuildChanged();
        // Moving pieces out of every view are neither merged, uploaded nor sent through the driver.
        Seen(_batches.Moving);
        _moving.Build(_seen);
        _moving.Upload();

        // One square of shadows follows one view: a split screen keeps the blobs.
        _realShadows = quality.Shadows && quality.PixelLightCount > 0 && (quality.ShadowMap ?? !_softwareGl) && _viewCount == 1;
        if (!_realShadows) return;
        _shadowMap ??= new ShadowMap();
        if (!_shadowMap.Ready)
        {
            _realShadows = false;
            return;
        }
        CastShadows(registry, _views[0].Camera);
    }

    /// <summary>Draws <paramref name="scene"/> into the current frame; false when it has no camera to see it through.</summary>
    /// <remarks>Cameras that fill a part of the window of their own (a split screen) are each drawn in
    /// their part, deepest last; else the main camera fills the window. The course's settled batches
    /// and the moving pieces any view sees are merged and uploaded once for all the views.</remarks>
    public bool Draw(Scene scene, QualitySettings quality, float time)
    {
        if (!ReferenceEquals(scene, _prepared)) Prepare(scene, quality);
        _prepared = null;
        var registry = RenderRegistry.Of(scene);
        var camera = registry.MainCamera;
        if (camera is null)
        {
            ClearBackground(Color.Black);
            return false;
        }
        Textures.SetLimit(quality.GlobalTextureLimit);
        var shader = quality.PixelLightCount > 0 ? _perPixel : _perVertex;
        int width = GetRenderWidth(), height = GetRenderHeight();

        ClearBackground(ToColor(camera.BackgroundColor));
        if (_realShadows)
        {
            Rlgl.ActiveTextureSlot(ShadowMap.Slot);
            Rlgl.EnableTexture(_shadowMap!.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
        shader.SetShadow(_realShadows, _realShadows ? _shadowMap!.LightViewProjection : Matrix4x4.Identity, 1f / ShadowMap.Size);
        for (int v = 0; v < _viewCount; v++) DrawView(registry, shader, _views[v], quality, time, width, height);
        if (_realShadows)
        {
            Rlgl.ActiveTextureSlot(ShadowMap.Slot);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }

        _meshes.EndFrame();
        Textures.EndFrame();
        return true;
    }

    // The course's pieces and the moving ones (the cars) into the shadow map, round a point a little
    // ahead of the eye, where the road and the car are; the land neither casts nor needs to.
    private void CastShadows(RenderRegistry registry, Camera camera)
    {
        var (lightDir, _) = SunOf(registry.Lights);
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var focus = camera.Transform.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * (ShadowMap.Reach * 0.45f);
        focus.Y -= 3f;
        _shadowMap!.Begin(lightDir, focus);
        var batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++)
            foreach (var part in batches[i].Parts) _shadowMap.Cast(part.Mesh, Matrix4x4.Identity);
        var groups = _moving.Filled;
        for (int i = 0; i < groups.Count; i++) _shadowMap.Cast(groups[i].Gpu!.Mesh, Matrix4x4.Identity);
        foreach (var r in _moving.Leftover)
        {
            var world = Matrix4x4.Transpose(r.Transform.DrawLocalToWorld);
            foreach (var part in _meshes.Get(r.Mesh!)) _shadowMap.Cast(part.Mesh, world);
        }
        _shadowMap.End();
    }

    // The views of this frame: each camera with a part of the window of its own, in depth order, or the main camera alone.
    private void CollectViews(RenderRegistry registry, Camera main, int width, int height)
    {
        _viewCount = 0;
        foreach (var c in registry.Cameras)
        {
            if (!c.IsSplit || !c.IsActiveAndEnabled || _viewCount == MaxViews) continue;
            int at = _viewCount++;
            while (at > 0 && _views[at - 1].Camera.Depth > c.Depth)
            {
                _views[at] = _views[at - 1];
                at--;
            }
            _views[at] = new ViewPart(c, PixelsOf(c.Rect, width, height));
        }
        if (_viewCount == 0) _views[_viewCount++] = new ViewPart(main, (0, 0, width, height));
        for (int v = 0; v < _viewCount; v++)
        {
            var (_, _, w, h) = View.Viewport(_views[v].Camera.Aspect, _views[v].Part.Width, _views[v].Part.Height);
            _views[v] = _views[v] with { Frustum = ViewFrustum.Of(_views[v].Camera, (float)w / h) };
        }
    }

    /// <summary>A camera's part of a <paramref name="width"/> × <paramref name="height"/> window, in
    /// pixels from its top-left corner; neighbouring parts share their edges exactly.</summary>
    public static (int X, int Y, int Width, int Height) PixelsOf(Vector4 rect, int width, int height)
    {
        int x0 = (int)MathF.Round(rect.X * width), y0 = (int)MathF.Round(rect.Y * height);
        int x1 = (int)MathF.Round((rect.X + rect.Z) * width), y1 = (int)MathF.Round((rect.Y + rect.W) * height);
        return (x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }

    private void DrawView(RenderRegistry registry, LitShader shader, in ViewPart view, QualitySettings quality, float time, int width, int height)
    {
        var camera = view.Camera;
        var settings = RenderSettings.Of(camera.Scene);
        var eye = camera.Transform.Position;
        View.Begin(camera, view.Part, height, quality.DrawDistance);

        var (lightDir, lightColor) = SunOf(registry.Lights);
        shader.SetLighting(new SceneLighting
        {
            LightDirection = lightDir,
            LightColor = lightColor,
            Ambient = Rgb(settings.AmbientColor),
            FogColor = Rgb(settings.FogColor),
            FogDensity = settings.FogDensity,
            ViewPosition = eye,
        });

        var batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            SetSurface(shader, batch.Material);
            foreach (var part in batch.Parts) DrawMesh(part.Mesh, shader.Material, Matrix4x4.Identity);
        }
        DrawRich(shader, view.Frustum, eye, quality.SceneryShare ?? (_softwareGl ? SoftwareSceneryShare : 1f));
        var groups = _moving.Filled;
        for (int i = 0; i < groups.Count; i++)
        {
            SetSurface(shader, groups[i].Material);
            DrawMesh(groups[i].Gpu!.Mesh, shader.Material, Matrix4x4.Identity);
        }
        foreach (var r in _moving.Leftover) DrawOne(shader, r);

        // The blobs stay under what asks for one (the showroom's car) with the sun's shadows too: a light from
        // straight above hides a real shadow under the car itself.
        if (quality.Shadows) _blobs.Draw(registry.Renderers, batches);
        _sky.Draw(SkyPalette.For(settings.Skybox), lightDir, time, quality.RichWorld ? 1f : 0f);

        var transparent = _batches.Transparent;
        if (transparent.Count > 0)
        {
            _farthestFirst.Eye = eye;
            transparent.Sort(_farthestFirst.Comparison);
            Rlgl.DisableDepthMask();
            foreach (var r in transparent)
                if (view.Frustum.Sees(DrawnBounds(r))) DrawOne(shader, r);
            Rlgl.EnableDepthMask();
        }

        if (quality.Particles) _particles.Draw(registry.Emitters, eye, camera.Transform.Up);
        View.End(width, height);
    }

    private const int MaxViews = 4;

    private readonly ViewPart[] _views = new ViewPart[MaxViews];
    private int _viewCount;

    /// <summary>One camera of the frame, its part of the window in pixels, and what it sees.</summary>
    private readonly record struct ViewPart(Camera Camera, (int X, int Y, int Width, int Height) Part, ViewFrustum Frustum = default);

    private void Seen(List<MeshRenderer> renderers)
    {
        _seen.Clear();
        foreach (var r in renderers)
        {
            var bounds = DrawnBounds(r);
            for (int v = 0; v < _viewCount; v++)
                if (_views[v].Frustum.Sees(bounds))
                {
                    _seen.Add(r);
                    break;
                }
        }
    }

    /// <summary>The share of its reach the scenery is drawn to on a CPU driver at AUTO: the fill it saves keeps the frame in budget.</summary>
    public const float SoftwareSceneryShare = 0.4f;

    // The land and its scenery, in pieces by place: only those in view and within their distance.
    private void DrawRich(LitShader shader, in ViewFrustum frustum, Vector3 eye, float share)
    {
        var rich = _batches.Rich;
        for (int i = 0; i < rich.Count; i++)
        {
            var r = rich[i];
            var bounds = r.WorldBounds;
            float reach = r.CullDistance * share;
            if (reach > 0f && Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max)) > reach * reach) continue;
            if (frustum.Sees(bounds)) DrawOne(shader, r);
        }
    }

    // Where the renderer is drawn this frame, which may lie between two fixed steps.
    private static Bounds DrawnBounds(MeshRenderer r) => r.Mesh!.Bounds.Transformed(r.Transform.DrawLocalToWorld);

    private void DrawOne(LitShader shader, MeshRenderer r)
    {
        SetSurface(shader, r.Material!);
        var world = Matrix4x4.Transpose(r.Transform.DrawLocalToWorld);
        foreach (var part in _meshes.Get(r.Mesh!)) DrawMesh(part.Mesh, shader.Material, world);
    }

    private void SetSurface(LitShader shader, Material m)
    {
        var texture = m.MainTexture is { } t ? Textures.Get(t) : TextureCache.White;
        shader.SetSurface(texture, ToColor(m.Color), m.TextureTiling, m.TextureOffset, Rgb(m.EmissionColor), m.Unlit);
    }

    /// <summary>The scene's sun: the first light's direction and colour × intensity (none: a dark sky light from above).</summary>
    private static (Vector3 Direction, Vector3 Color) SunOf(ReadOnlySpan<Light> lights)
    {
        if (lights.IsEmpty) return (Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f)), Vector3.Zero);
        var light = lights[0];
        return (Vector3.Normalize(light.Direction), Rgb(light.Color) * Math.Max(0, light.Intensity));
    }

    private static Vector3 Rgb(Skyway.Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    public static Color ToColor(Skyway.Engine.Rendering.Color c)
    {
        var c32 = c.ToColor32();
        return new Color(c32.R, c32.G, c32.B, c32.A);
    }

    public void Dispose()
    {
        _batches.Dispose();
        _moving.Dispose();
        _meshes.Dispose();
        Textures.Dispose();
        _particles.Dispose();
        _blobs.Dispose();
        _shadowMap?.Dispose();
        _sky.Dispose();
        _perPixel.Dispose();
        _perVertex.Dispose();
    }
}
