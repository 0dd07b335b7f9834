using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class RoadMarksTests
{
    [Fact]
    public void Every_road_deck_carries_a_line_inside_each_edge_on_its_top()
    {
        // Centred on the origin, the deck reaches x = ±6 and its top lies at y = 0.5, which the
        // ranges below rely on.
        var deck = new CoursePiece { Id = "road-01", Kind = PieceKinds.Road, Position = Vector3.Zero, Size = new Vector3(12f, 1f, 40f), Material = CourseMaterials.Road };
        var parts = new List<LookPart>();
        PieceLook.Parts(deck, parts);
        var edges = parts.Where(p => p.Material == CourseMaterials.Edge).Select(p => p.Mesh.Bounds.Transformed(p.Local)).ToList();
        Assert.Equal(2, edges.Count);
        foreach (var side in new[] { -1f, 1f })
        {
            // Single throws unless exactly one line lies on this side, so two lines on the same
            // side fail.
            var line = edges.Single(b => MathF.Sign(b.Center.X) == side);
            Assert.InRange(side > 0 ? line.Max.X : -line.Min.X, 5.5f, 6f);   // just inside the edge
            Assert.InRange(line.Max.Y, 0.505f, 0.6f);                         // a hair proud of the top, not sunk in it
            Assert.Equal(40f, line.Max.Z - line.Min.Z, 2);                    // the whole length
        }
    }

    [Theory]
    [InlineData(CourseThemes.Night)]
    [InlineData(CourseThemes.City)]
    [InlineData(CourseThemes.Snowy)]
    [InlineData(CourseThemes.Rainy)]
    [InlineData(CourseThemes.Desert)]
    public void The_edge_lines_stand_out_from_the_road_in_every_theme_and_glow_at_night(string theme)
    {
        var palette = new CoursePalette(theme);
        var edge = Seen(palette[CourseMaterials.Edge]);
        var road = Seen(palette[CourseMaterials.Road]);
        Assert.True(Vector3.Distance(edge, road) > 0.45f, $"{theme}: edge {edge} against road {road}");
        if (theme == CourseThemes.Night) Assert.True(Luminance(palette[CourseMaterials.Edge].EmissionColor) > 0.5f);
    }

    /// <summary>In the city the road, its edge lines and the ground far below read apart at a glance: as each
    /// shows on average (its colour over its picture's mean, and its glow), every two differ by a CIE76 ΔE of 20
    /// or more. Before, the light grey road over its dark asphalt showed the same grey as the ground below.</summary>
    [Fact]
    public void In_the_city_the_road_its_edge_lines_and_the_ground_below_differ_at_a_glance()
    {
        var palette = new CoursePalette(CourseThemes.City);
        var surfaces = new[] { CourseMaterials.Road, CourseMaterials.Edge, CourseMaterials.Ground }.ToDictionary(m => m, m => Lab(Shown(palette[m])));
        foreach (var (a, b) in new[] { (CourseMaterials.Road, CourseMaterials.Ground), (CourseMaterials.Road, CourseMaterials.Edge), (CourseMaterials.Edge, CourseMaterials.Ground) })
            Assert.True(Vector3.Distance(surfaces[a], surfaces[b]) >= 20f, $"city {a} {surfaces[a]} against {b} {surfaces[b]}: ΔE {Vector3.Distance(surfaces[a], surfaces[b]):0.0}");
    }

    /// <summary>A surface's colour on average: the material's colour over the mean of its picture, plus its glow, 0 … 1.</summary>
    private static Vector3 Shown(Material m)
    {
        var mean = Vector3.One;
        if (m.MainTexture is { } t)
            mean = t.Pixels.Aggregate(Vector3.Zero, (sum, p) => sum + new Vector3(p.R, p.G, p.B)) / (255f * t.Pixels.Length);
        var shown = new Vector3(m.Color.R, m.Color.G, m.Color.B) * mean + new Vector3(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B);
        return Vector3.Min(shown, Vector3.One);
    }

    /// <summary>CIE L*a*b* of an sRGB colour (D65).</summary>
    private static Vector3 Lab(Vector3 srgb)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        float r = Linear(srgb.X), g = Linear(srgb.Y), b = Linear(srgb.Z);
        float x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.9505f);
        float y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        float z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.089f);
        return new Vector3(116f * y - 16f, 500f * (x - y), 200f * (y - z));
    }

    // Roughly how a surface looks under a dim light: its colour at half strength plus its own glow.
    private static Vector3 Seen(Material m) =>
        new Vector3(m.Color.R, m.Color.G, m.Color.B) * 0.5f + new Vector3(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B);

    /// <summary>
    /// The weights sum to 1, so a white emission of strength 1 gives 1.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
