using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// What the land of a theme is like: how it rises away from the course, how it is coloured by height
/// and slope, whether water fills its hollows, and which scenery grows on it. The land lies flat at
/// the course's ground near the road (its own houses and trees stand there) and rises beyond.
/// </summary>
public sealed record LandStyle(string Theme, float FlatReach, float RiseReach, float? WaterDepth, PropKind[] Props, float PropsPerHectare)
{
    public static LandStyle Of(string theme) => theme switch
    {
        CourseThemes.Night => new(theme, 140f, 700f, null, [PropKind.Tower, PropKind.Block, PropKind.Block, PropKind.Tree], 1.8f),
        CourseThemes.City => new(theme, 140f, 700f, null, [PropKind.House, PropKind.House, PropKind.Tree, PropKind.Tree, PropKind.Tower, PropKind.Block], 1.1f),
        CourseThemes.Snowy => new(theme, 130f, 600f, null, [PropKind.Pine, PropKind.Pine, PropKind.Pine, PropKind.Rock], 5f),
        CourseThemes.Rainy => new(theme, 150f, 650f, 3f, [PropKind.Tree, PropKind.Tree, PropKind.Pine, PropKind.Rock, PropKind.House], 5f),
        _ => new(theme, 140f, 700f, null, [PropKind.Cactus, PropKind.Cactus, PropKind.Rock, PropKind.Rock], 0.8f),
    };

    /// <summary>The land's rise above the ground at a place well away from the road, metres.</summary>
    public float Relief(in LandNoise noise, float x, float z) => Theme switch
    {
        // A flat city floor, hills far off.
        CourseThemes.Night => noise.Fractal(x, z, 700f) * 30f - 8f + MathF.Max(noise.Ridged(x + 900f, z, 1400f) - 0.35f, 0f) * 260f,
        // Rolling suburbs.
        CourseThemes.City => noise.Fractal(x, z, 600f) * 70f - 12f,
        // Peaks with ridges.
        CourseThemes.Snowy => MathF.Pow(noise.Ridged(x, z, 1100f, 5), 1.6f) * 520f + noise.Fractal(x, z, 300f) * 30f - 10f,
        // Green hills with water in their hollows.
        CourseThemes.Rainy => noise.Fractal(x, z, 650f, 5) * 150f - 55f,
        // Dunes, and mesas with steep sides and flat tops.
        _ => Dunes(noise, x, z) + Mesa(noise, x, z),
    };

    private static float Dunes(in LandNoise noise, float x, float z)
    {
        float warp = noise.Fractal(x, z, 400f) * 9f;
        float wave = MathF.Sin((x * 0.8f + z * 0.6f) / 38f + warp);
        return (1f - MathF.Abs(wave)) * 9f * (0.4f + noise.At(x, z, 500f));
    }

    private static float Mesa(in LandNoise noise, float x, float z)
    {
        float m = noise.Fractal(x + 5000f, z - 3000f, 900f, 3);
        float rise = Math.Clamp((m - 0.56f) / 0.03f, 0f, 1f);
        float step = Math.Clamp((m - 0.64f) / 0.02f, 0f, 1f);
        return rise * 65f + step * 35f;
    }

    /// <summary>The land's colour at a place <paramref name="height"/> above the ground, where its
    /// surface leans by <paramref name="slope"/> (0 flat, 1 upright).</summary>
    public Color32 Colour(in LandNoise noise, float x, float z, float height, float slope)
    {
        float patch = noise.Fractal(x, z, 90f, 3);
        Vector3 c = Theme switch
        {
            CourseThemes.Night => Mix(new(0.08f, 0.09f, 0.13f), new(0.12f, 0.12f, 0.17f), patch),
            CourseThemes.City => Mix(new(0.3f, 0.43f, 0.26f), new(0.46f, 0.47f, 0.3f), patch),
            CourseThemes.Snowy => Mix(new(0.82f, 0.86f, 0.93f), new(0.95f, 0.97f, 1f), patch),
            CourseThemes.Rainy => Mix(new(0.17f, 0.33f, 0.18f), new(0.27f, 0.4f, 0.22f), patch),
            _ => Mix(new(0.86f, 0.7f, 0.46f), new(0.95f, 0.8f, 0.55f), patch),
        };
        Vector3 rock = Theme switch
        {
            CourseThemes.Night => new(0.15f, 0.15f, 0.2f),
            CourseThemes.Snowy => new(0.4f, 0.42f, 0.48f),
            CourseThemes.Rainy => new(0.34f, 0.36f, 0.36f),
            CourseThemes.Desert => new(0.68f, 0.4f, 0.27f),
            _ => new(0.48f, 0.45f, 0.4f),
        };
        // Higher ground: darker woods in the green themes, the snow's white on the peaks.
        float up = Math.Clamp(height / 160f, 0f, 1f);
        if (Theme is CourseThemes.City or CourseThemes.Rainy) c = Mix(c, new(0.15f, 0.26f, 0.15f), up * 0.7f);
        if (Theme == CourseThemes.Desert && height > 40f) c = Mix(c, new(0.78f, 0.5f, 0.33f), Math.Clamp((height - 40f) / 20f, 0f, 1f));
        if (WaterDepth is { } depth && height < -depth + 2.5f) c = Mix(c, new(0.45f, 0.42f, 0.33f), Math.Clamp((-depth + 2.5f - height) / 2f, 0f, 1f));
        float steep = Theme == CourseThemes.Snowy ? 0.38f : Theme == CourseThemes.Desert ? 0.3f : 0.45f;
        c = Mix(c, rock, Math.Clamp((slope - steep) / 0.15f, 0f, 1f));
        if (Theme == CourseThemes.Snowy) c = Mix(c, new(0.97f, 0.98f, 1f), Math.Clamp((height - 250f) / 80f, 0f, 1f) * (slope < 0.6f ? 1f : 0.3f));
        return new Color32((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), 255);
    }

    /// <summary>The colour of the water's surface, where the theme has water.</summary>
    public static Color WaterColour => new(0.2f, 0.3f, 0.34f);

    /// <summary>The distance at which the theme's fog all but hides a thing, metres: the scenery is not drawn beyond.</summary>
    public float SceneryReach => Math.Clamp(1.5f / ThemeLook.Of(Theme).FogDensity, 300f, 1500f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
