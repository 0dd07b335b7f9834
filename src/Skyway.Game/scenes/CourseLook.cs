/*
 * Holds the materials and unit meshes that the course pieces are drawn with. The road materials
 * are built in the constructor and share one asphalt texture, differing in tint and name, and Road
 * picks one by theme number. The other materials are property initialisers, so they are made once
 * per instance and handed out as the same object on each read.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.scenes;

/// <summary>The shared meshes and materials of the generated courses, made once per scene build.</summary>
internal sealed class CourseLook
{
    private readonly Material[] _roads;

    public CourseLook()
    {
        var asphalt = RaceArt.Asphalt;
        // Per theme: multiplayer and free drive, night, city, snowy, rainy, desert.
        Color[] tints = [new(1f, 1f, 1f), new(0.7f, 0.75f, 1f), new(1f, 0.95f, 0.9f), new(0.95f, 0.97f, 1.05f), new(0.8f, 0.85f, 0.9f), new(1.15f, 1f, 0.8f)];
        // The position in tints becomes the theme number, so the order must not change. Theme 3,
        // for example, gets the faintly blue tint of the snowy course.
        _roads = tints.Select((t, i) => new Material { Name = "Road " + i, MainTexture = asphalt, Color = t, TextureTiling = new Vector2(1f, 8f) }).ToArray();
    }

    /// <summary>
    /// Valid themes are 0 to 5; any other index throws.
    /// </summary>
    public Material Road(int theme) => _roads[theme];

    public Material Rail { get; } = new() { Name = "Rail", Color = new Color(0.95f, 0.3f, 0.2f) };
    public Material RailStripe { get; } = new() { Name = "Rail Stripe", Color = new Color(0.96f, 0.96f, 0.96f) };
    public Material Arch { get; } = new() { Name = "Arch", Color = new Color(0.15f, 0.5f, 0.95f) };
    public Material FinishBanner { get; } = new()
    {
        Name = "Finish Banner",
        MainTexture = RaceArt.Chequers,
        Unlit = true,
    };
    public Material CheckpointBanner { get; } = new() { Name = "Checkpoint Banner", Color = new Color(0.2f, 0.9f, 0.4f), EmissionColor = new Color(0.05f, 0.3f, 0.1f) };
    public Material Ramp { get; } = new() { Name = "Ramp", Color = new Color(1f, 0.78f, 0.1f) };
    public Material Snow { get; } = new() { Name = "Snow Patch", Color = new Color(0.95f, 0.97f, 1f) };
    public Material Puddle { get; } = new() { Name = "Puddle", Color = new Color(0.35f, 0.45f, 0.6f, 0.6f), Transparent = true };

    /// <summary>
    /// One unit on each side, so a piece's scale is also its size.
    /// </summary>
    public Mesh UnitBox { get; } = MeshShapes.Box(Vector3.One, name: "Unit Box");
    /// <summary>
    /// Slab compares mesh names with this constant to choose a wedge collider over a box.
    /// </summary>
    public const string WedgeName = "Unit Wedge";

    public Mesh UnitWedge { get; } = MeshShapes.Wedge(Vector3.One, name: WedgeName);
}
