using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.lab;

/// <summary>What the lab's pages build with: the scene, its render settings, and small helpers
/// for showcase stands; their widgets come from the game's widget kit.</summary>
public sealed class LabKit(Scene scene)
{
    /// <summary>Each sky with the fog, ambient light and sun strength that suit it.</summary>
    public static readonly Atmosphere[] Atmospheres =
    [
        new(SkyboxKind.Day, "Day", new(0.72f, 0.84f, 0.96f), new(0.42f, 0.45f, 0.52f), 1.05f),
        new(SkyboxKind.Night, "Night", new(0.05f, 0.07f, 0.15f), new(0.14f, 0.16f, 0.26f), 0.35f),
        new(SkyboxKind.CityDusk, "City dusk", new(0.80f, 0.45f, 0.32f), new(0.36f, 0.28f, 0.34f), 0.8f),
        new(SkyboxKind.SnowyOvercast, "Snowy overcast", new(0.85f, 0.87f, 0.90f), new(0.55f, 0.57f, 0.62f), 0.6f),
        new(SkyboxKind.RainyGrey, "Rainy grey", new(0.48f, 0.51f, 0.54f), new(0.33f, 0.35f, 0.38f), 0.45f),
        new(SkyboxKind.DesertDay, "Desert day", new(0.93f, 0.82f, 0.62f), new(0.50f, 0.45f, 0.38f), 1.2f),
    ];

    public Scene Scene { get; } = scene;

    public static Atmosphere AtmosphereOf(SkyboxKind sky) => Array.Find(Atmospheres, a => a.Sky == sky) ?? Atmospheres[0];

    /// <summary>Sets the sky, fog, ambient light and the sun's strength.</summary>
    public void Apply(Atmosphere a)
    {
        Settings.Skybox = a.Sky;
        Settings.FogColor = a.Fog;
        Settings.AmbientColor = a.Ambient;
        if (Scene.FindAnywhere("Sun")?.GetComponent<Light>() is { } sun) sun.Intensity = a.Sun;
    }

    public RenderSettings Settings => RenderSettings.Of(Scene);

    /// <summary>A lit, opaque material.</summary>
    public static Material Surface(string name, Color color, Texture? texture = null, float tiling = 1f) =>
        new() { Name = name, Color = color, MainTexture = texture, TextureTiling = new Vector2(tiling) };

    /// <summary>A mesh on its own object.</summary>
    public static MeshRenderer Show(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A turning showcase: <paramref name="mesh"/> on a low round stand.</summary>
    public static MeshRenderer Stand(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Material plinth)
    {
        Show(parent, name + " stand", MeshShapes.Cylinder(0.9f, 0.25f, 32), plinth, position - new Vector3(0, 0.125f, 0));
        var shown = Show(parent, name, mesh, material, position + new Vector3(0, mesh.Bounds.Size.Y * 0.5f - mesh.Bounds.Center.Y + 0.02f, 0));
        shown.SceneObject.AddComponent<Turntable>();
        return shown;
    }
}
