/*
 * Checks the painted edge lines of a road piece in two ways. The first test builds the look parts
 * of one deck and measures where the edge-material parts lie. The second takes the edge and road
 * colours from a theme's palette and compares them through Seen, with Luminance measuring the
 * night glow.
 */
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

    // Roughly how a surface looks under a dim light: its colour at half strength plus its own glow.
    private static Vector3 Seen(Material m) =>
        new Vector3(m.Color.R, m.Color.G, m.Color.B) * 0.5f + new Vector3(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B);

    /// <summary>
    /// The weights sum to 1, so a white emission of strength 1 gives 1.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
