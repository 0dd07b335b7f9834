using Skyway.Engine.Core;
using Skyway.Engine.Platform;

namespace Skyway.Engine.Rendering;

/// <summary>
/// What a renderer draws for one scene: every active and enabled mesh renderer, camera, light,
/// particle emitter and playing video player. Components join in OnEnable and leave in
/// OnDisable, so drawing needs no walk of the hierarchy and allocates nothing.
/// </summary>
/// <remarks>Read the spans after <see cref="GameHost.RunFrame"/> returns, and do not keep them
/// across frames; the order of members is not meaningful (draw cameras by <see cref="Camera.Depth"/>).</remarks>
public sealed class RenderRegistry : ISceneSystem
{
    private readonly ActiveSet<MeshRenderer> _renderers = new();
    private readonly ActiveSet<Camera> _cameras = new();
    private readonly ActiveSet<Light> _lights = new();
    private readonly ActiveSet<ParticleEmitter> _emitters = new();
    private readonly ActiveSet<VideoPlayer> _videos = new();

    /// <summary>The registry of <paramref name="scene"/>, made on first use.</summary>
    public static RenderRegistry Of(Scene scene) => scene.GetOrAddSystem(static _ => new RenderRegistry());

    public ReadOnlySpan<MeshRenderer> Renderers => _renderers.Items;
    public ReadOnlySpan<Camera> Cameras => _cameras.Items;
    public ReadOnlySpan<Light> Lights => _lights.Items;
    public ReadOnlySpan<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>Video players that are playing; each draws over its camera (<see cref="VideoPlayer.TargetCamera"/>).</summary>
    public ReadOnlySpan<VideoPlayer> Videos => _videos.Items;

    /// <summary>The camera the scene is seen through: of the active cameras marked main (flag or
    /// the "MainCamera" tag), the one of highest depth; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras.Items)
                if (camera.IsMain && (best is null || camera.Depth > best.Depth)) best = camera;
            return best;
        }
    }

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleEmitter e) => _emitters.Add(e);
    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);
    internal void Add(VideoPlayer v) => _videos.Add(v);
    internal void Remove(VideoPlayer v) => _videos.Remove(v);
}
