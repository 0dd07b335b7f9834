using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>
/// The materials of one built course, by material name, in its theme's colours. Each build gets
/// its own materials (the race retextures the mountains of the course it placed); the pictures are shared.
/// </summary>
public sealed class CoursePalette
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public CoursePalette(string theme)
    {
        Theme = theme;
        var t = Tints.Of(theme);
        Put(CourseMaterials.Road, CourseTextures.Asphalt, t.Road, tiling: 0.25f, emission: t.RoadGlow);
        Put(CourseMaterials.Edge, null, t.Edge, emission: t.EdgeGlow);
        Put(CourseMaterials.Ramp, CourseTextures.Stripes45, Color.White, tiling: 0.5f);
        Put(CourseMaterials.Rail, CourseTextures.Rail, Color.White, tiling: 0.5f);
        Put(CourseMaterials.Pillar, CourseTextures.Rock, t.Pillar, tiling: 0.2f);
        Put(CourseMaterials.Hazard, CourseTextures.Stripes45, t.Hazard, tiling: 0.5f, emission: t.HazardGlow);
        Put(CourseMaterials.Metal, CourseTextures.Grain, new Color(0.55f, 0.57f, 0.6f), tiling: 0.5f);
        Put(CourseMaterials.Building, CourseTextures.WindowFacade, t.Building, tiling: 0.08f);
        Put(CourseMaterials.Wood, CourseTextures.Grain, new Color(0.45f, 0.3f, 0.18f), tiling: 0.5f);
        Put(CourseMaterials.Leaf, CourseTextures.Grain, t.Leaf, tiling: 0.3f);
        Put(CourseMaterials.Snow, CourseTextures.Grain, new Color(0.95f, 0.97f, 1f), tiling: 0.2f);
        Put(CourseMaterials.Sand, CourseTextures.Grain, new Color(0.88f, 0.72f, 0.45f), tiling: 0.05f);
        Put(CourseMaterials.Rock, CourseTextures.Rock, t.Rock, tiling: 0.1f);
        Put(CourseMaterials.Mountain, CourseTextures.MountainOf(theme), t.Mountain, tiling: 0.02f);
        Put(CourseMaterials.Ground, CourseTextures.Grain, t.Ground, tiling: 0.01f);
        Put(CourseMaterials.Lamp, null, new Color(1f, 0.9f, 0.6f), emission: new Color(1f, 0.85f, 0.5f));
        Put(CourseMaterials.Fabric, CourseTextures.Grain, new Color(0.85f, 0.87f, 0.9f), tiling: 0.2f);
        Put(CourseMaterials.Paint, null, new Color(0.8f, 0.77f, 0.66f));
        FinishLine = Make("finish-line", CourseTextures.FinishChecker, Color.White, 0.5f, Color.Black);
        Flash = Make("muzzle-flash", null, new Color(1f, 0.8f, 0.3f), 1f, new Color(2f, 1.5f, 0.6f));
        Flash.Unlit = true;
        Blur = Make("propeller-blur", null, new Color(0.8f, 0.8f, 0.85f, 0.35f), 1f, Color.Black);
        Blur.Transparent = true;
    }

    public string Theme { get; }

    /// <summary>The chequered strip on the road at the finish.</summary>
    public Material FinishLine { get; }

    /// <summary>A gun's muzzle flash: bright and unlit.</summary>
    public Material Flash { get; }

    /// <summary>A spinning propeller's see-through disc.</summary>
    public Material Blur { get; }

    public Material this[string name] => _materials[name];

    private void Put(string name, Texture? texture, Color color, float tiling = 1f, Color? emission = null) =>
        _materials[name] = Make(name, texture, color, tiling, emission ?? Color.Black);

    /// <remarks>Texture tiling is per world metre: the meshes carry UVs in metres.</remarks>
    private static Material Make(string name, Texture? texture, Color color, float tiling, Color emission) => new()
    {
        Name = name,
        MainTexture = texture,
        Color = color,
        TextureTiling = new System.Numerics.Vector2(tiling),
        EmissionColor = emission,
    };

    /// <summary>The colours that make each theme a place of its own. The road's edge lines stand out
    /// against both its surface and the drop beyond; at night the road and the hazards glow a little
    /// and the edges glow bright, so the road reads against the dark below it.</summary>
    private sealed record Tints(Color Road, Color Pillar, Color Hazard, Color Building, Color Leaf, Color Rock, Color Mountain, Color Ground)
    {
        public Color Edge { get; init; } = new(0.97f, 0.97f, 0.95f);
        public Color EdgeGlow { get; init; } = new(0.25f, 0.25f, 0.22f);
        public Color RoadGlow { get; init; } = Color.Black;
        public Color HazardGlow { get; init; } = new(0.12f, 0.05f, 0.02f);

        public static Tints Of(string theme)
        {
            var t = Base(theme);
            return theme switch
            {
                CourseThemes.City => t with { EdgeGlow = new(0.45f, 0.43f, 0.38f) },
                CourseThemes.Night => t with { Edge = new(0.55f, 0.95f, 1f), EdgeGlow = new(0.45f, 0.85f, 1f), RoadGlow = new(0.07f, 0.07f, 0.1f), HazardGlow = new(0.45f, 0.18f, 0.05f) },
                CourseThemes.Snowy => t with { Edge = new(0.9f, 0.15f, 0.12f), EdgeGlow = new(0.2f, 0.02f, 0.02f) },
                CourseThemes.Rainy => t with { Edge = new(1f, 0.85f, 0.2f), EdgeGlow = new(0.3f, 0.25f, 0.04f) },
                _ => t,
            };
        }

        private static Tints Base(string theme) => theme switch
        {
            CourseThemes.Night => new(new(0.55f, 0.55f, 0.7f), new(0.35f, 0.35f, 0.45f), new(1f, 0.45f, 0.2f), new(0.25f, 0.27f, 0.4f),
                new(0.12f, 0.3f, 0.2f), new(0.4f, 0.4f, 0.5f), new(0.25f, 0.25f, 0.38f), new(0.1f, 0.11f, 0.16f)),
            CourseThemes.City => new(new(0.46f, 0.47f, 0.53f), new(0.7f, 0.68f, 0.66f), new(0.95f, 0.3f, 0.25f), new(0.75f, 0.72f, 0.7f),
                new(0.25f, 0.55f, 0.25f), new(0.6f, 0.58f, 0.55f), new(0.55f, 0.5f, 0.55f), new(0.3f, 0.42f, 0.28f)),
            CourseThemes.Snowy => new(new(0.85f, 0.88f, 0.95f), new(0.75f, 0.8f, 0.88f), new(0.2f, 0.55f, 0.95f), new(0.8f, 0.8f, 0.85f),
                new(0.1f, 0.32f, 0.22f), new(0.7f, 0.74f, 0.8f), new(0.9f, 0.93f, 1f), new(0.93f, 0.95f, 1f)),
            CourseThemes.Rainy => new(new(0.5f, 0.52f, 0.55f), new(0.5f, 0.52f, 0.55f), new(0.95f, 0.75f, 0.15f), new(0.5f, 0.53f, 0.58f),
                new(0.2f, 0.38f, 0.25f), new(0.45f, 0.47f, 0.5f), new(0.4f, 0.45f, 0.45f), new(0.22f, 0.28f, 0.24f)),
            _ => new(new(0.85f, 0.75f, 0.6f), new(0.85f, 0.65f, 0.45f), new(0.95f, 0.4f, 0.1f), new(0.9f, 0.8f, 0.6f),
                new(0.35f, 0.55f, 0.25f), new(0.75f, 0.5f, 0.35f), new(0.8f, 0.55f, 0.38f), new(0.9f, 0.75f, 0.5f)),
        };
    }
}
