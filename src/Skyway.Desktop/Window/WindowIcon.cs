using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// The game's icon, drawn in code: a car leaping off an orange ramp into an evening sky. The window
/// gets it at start; the packages' icons (every size, the SVG, the Windows and macOS icon files)
/// are this same picture, written by the icon tool when the packages are built.
/// </summary>
/// <remarks>The picture is a list of shapes on a 256 × 256 grid, so the pixels and the SVG cannot drift apart.</remarks>
public static class WindowIcon
{
    public const int Size = 256;

    private const float Grid = 256f;

    // The sky: a disc, orange at the top fading to blue at the bottom.
    private static readonly Color SkyTop = new(255, 150, 80, 255);
    private static readonly Color SkyBottom = new(40, 60, 150, 255);
    private const float SkyRadius = 124;

    private abstract record Shape(Color Color);

    private sealed record Triangle(Vector2 A, Vector2 B, Vector2 C, Color Color) : Shape(Color);

    private sealed record Box(float X, float Y, float Width, float Height, Color Color) : Shape(Color);

    private sealed record Disc(float X, float Y, float Radius, Color Color) : Shape(Color);

    private static readonly Shape[] Shapes =
    [
        // The road: a ramp rising to the right, standing on a pillar.
        new Triangle(new(30, 200), new(170, 200), new(170, 150), new Color(255, 140, 30, 255)),
        new Box(30, 200, 140, 14, new Color(255, 200, 60, 255)),
        new Box(120, 214, 26, 30, new Color(90, 90, 110, 255)),
        // The car in the air: body, cabin and two wheels.
        new Box(150, 92, 78, 24, new Color(230, 40, 50, 255)),
        new Box(168, 74, 40, 20, new Color(200, 230, 255, 255)),
        new Disc(166, 118, 11, new Color(30, 30, 35, 255)),
        new Disc(212, 118, 11, new Color(30, 30, 35, 255)),
    ];

    /// <summary>Gives the open window the icon.</summary>
    public static void Set()
    {
        var image = Make(Size);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>The icon, <paramref name="size"/> pixels square (RGBA); the caller unloads it.</summary>
    /// <remarks>Drawn at four times the size, at least 1024, and scaled down, so its edges are smooth at every size.</remarks>
    public static Image Make(int size)
    {
        int drawn = Math.Max(1024, 4 * size);
        var image = Draw(drawn);
        if (drawn != size) ImageResize(ref image, size, size);
        return image;
    }

    private static Image Draw(int size)
    {
        float u = size / Grid;
        var image = GenImageColor(size, size, new Color(0, 0, 0, 0));
        var sky = GenImageGradientLinear(size, size, 0, SkyTop, SkyBottom);
        var rounded = GenImageColor(size, size, new Color(0, 0, 0, 0));
        ImageDrawCircle(ref rounded, size / 2, size / 2, (int)(SkyRadius * u), Color.White);
        ImageAlphaMask(ref sky, rounded);
        ImageDraw(ref image, sky, new Rectangle(0, 0, size, size), new Rectangle(0, 0, size, size), Color.White);
        UnloadImage(sky);
        UnloadImage(rounded);

        foreach (var shape in Shapes)
        {
            switch (shape)
            {
                case Triangle t: ImageDrawTriangle(ref image, t.A * u, t.B * u, t.C * u, t.Color); break;
                case Box b: ImageDrawRectangle(ref image, (int)(b.X * u), (int)(b.Y * u), (int)(b.Width * u), (int)(b.Height * u), b.Color); break;
                case Disc d: ImageDrawCircle(ref image, (int)(d.X * u), (int)(d.Y * u), (int)(d.Radius * u), d.Color); break;
            }
        }
        return image;
    }

    /// <summary>The same picture as an SVG document.</summary>
    public static string Svg()
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{Grid}" height="{Grid}" viewBox="0 0 {Grid} {Grid}">""").Append('\n');
        svg.Append(CultureInfo.InvariantCulture, $"""  <defs><linearGradient id="sky" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="0" y2="{Grid}"><stop offset="0" stop-color="{Hex(SkyTop)}"/><stop offset="1" stop-color="{Hex(SkyBottom)}"/></linearGradient></defs>""").Append('\n');
        svg.Append(CultureInfo.InvariantCulture, $"""  <circle cx="{Grid / 2}" cy="{Grid / 2}" r="{SkyRadius}" fill="url(#sky)"/>""").Append('\n');
        foreach (var shape in Shapes)
        {
            string element = shape switch
            {
                Triangle t => $"""<polygon points="{P(t.A)} {P(t.B)} {P(t.C)}" """,
                Box b => $"""<rect x="{N(b.X)}" y="{N(b.Y)}" width="{N(b.Width)}" height="{N(b.Height)}" """,
                Disc d => $"""<circle cx="{N(d.X)}" cy="{N(d.Y)}" r="{N(d.Radius)}" """,
                _ => throw new InvalidOperationException(shape.ToString()),
            };
            svg.Append("  ").Append(element).Append(CultureInfo.InvariantCulture, $"""fill="{Hex(shape.Color)}"/>""").Append('\n');
        }
        return svg.Append("</svg>\n").ToString();
    }

    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string P(Vector2 p) => $"{N(p.X)},{N(p.Y)}";

    private static string Hex(Color c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}";
}
