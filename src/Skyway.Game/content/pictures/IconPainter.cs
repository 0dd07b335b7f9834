/*
 * Paints the game's icons by layering vector shapes on a square raster, then turns the result into
 * a texture. Draw finds a painter by name in All and runs it on a fresh Raster, so an icon can be
 * drawn only once it has a row there. Painters fill from back to front, which makes the order of
 * their calls matter. The plain white icons share Symbol for their look; the others bring their
 * own paints.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>The HUD and menu icons: white symbols with a dark outline (they sit on coloured
/// buttons), and the gold coin, padlock and star that appear on their own.</summary>
public static class IconPainter
{
    /// <summary>
    /// Painters use literal pixel positions on this canvas, with s_c at its middle, so changing
    /// Size alone would not rescale the icons.
    /// </summary>
    public const int Size = 128;

    private static readonly Color s_outline = Rgb.Hex(0x1D2440);
    private static readonly Vector2 s_shadow = new(3f, 4f);
    private static readonly Vector2 s_c = new(64f, 64f);

    /// <summary>Every icon by name, in the order the content lab shows them.</summary>
    public static readonly (string Name, Action<Raster> Draw)[] All =
    [
        ("Coin", Coin),
        ("Lock", Lock),
        ("Star", Star),
        ("Sound", Sound),
        ("Music", Music),
        ("Pause", Pause),
        ("Respawn", Respawn),
        ("Tick", Tick),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown name makes First throw. "Coin" yields
    /// a texture named "IconCoin".
    /// </summary>
    public static Texture Draw(string name)
    {
        var r = new Raster(Size, Size);
        All.First(i => i.Name == name).Draw(r);
        return r.ToTexture("Icon" + name);
    }

    private static Paint White => Paint.Vertical(Rgb.Hex(0xFFFFFF), Rgb.Hex(0xDDE6F2), 16f, 112f);

    /// <summary>
    /// Takes one shape, so callers join their parts with | first and the outline runs round the
    /// whole, not across the joints.
    /// </summary>
    private static void Symbol(Raster r, Shape shape) => r.FillOutlined(shape, White, s_outline, 6f, s_shadow);

    private static void Coin(Raster r)
    {
        r.Fill(Circle(s_c + s_shadow, 56f), new Color(0f, 0f, 0f, 0.3f));
        r.Fill(Circle(s_c, 58f), Rgb.Hex(0x8A5A00));
        r.Fill(Circle(s_c, 54f), Paint.Linear(Rgb.Hex(0xFFE57A), Rgb.Hex(0xE0901A), new(30f, 20f), new(100f, 110f)));
        r.Fill(Ring(s_c, 42f, 3f), Rgb.Hex(0xB8760A));
        // The gradient runs opposite to the rim's, dark at the upper left, so the face looks
        // sunken.
        r.Fill(Circle(s_c, 40f), Paint.Linear(Rgb.Hex(0xF2A825), Rgb.Hex(0xFFD95A), new(30f, 20f), new(100f, 110f)));
        // Star needs the Shapes prefix, because this class's own Star method hides the imported
        // one.
        r.Fill(Shapes.Star(s_c + new Vector2(2f, 3f), 26f, 11f), Rgb.Hex(0xB8760A));
        r.Fill(Shapes.Star(s_c, 26f, 11f), Paint.Vertical(Rgb.Hex(0xFFF6C2), Rgb.Hex(0xFFCA3A), 38f, 90f));
        r.Fill(Arc(s_c, new(47f, 47f), 200f, 250f, 5f), Rgb.Hex(0xFFFFFF, 0.8f));
    }

    private static void Lock(Raster r)
    {
        // The arc ends at x = 64 ± 26, exactly where the legs begin. They run down to y = 66, past
        // the body's top at 58, so the body must be painted afterwards to cover their ends.
        var shackle = Arc(new(64f, 52f), new(26f, 28f), 180f, 360f, 14f)
            | Line(new(38f, 52f), new(38f, 66f), 14f) | Line(new(90f, 52f), new(90f, 66f), 14f);
        r.FillOutlined(shackle, Paint.Vertical(Rgb.Hex(0xE8EEF5), Rgb.Hex(0x8D99A8), 20f, 70f), s_outline, 5f, s_shadow);
        var body = RoundRect(22f, 58f, 84f, 60f, 14f);
        r.FillOutlined(body, Paint.Vertical(Rgb.Hex(0xFFD54F), Rgb.Hex(0xF57F17), 58f, 118f), s_outline, 5f, s_shadow);
        r.Fill(Circle(new(64f, 82f), 9f) | Polygon(new(58f, 84f), new(70f, 84f), new(73f, 104f), new(55f, 104f)), Rgb.Hex(0x3E2A12));
        r.Gloss(body, 58f, 80f, 0.5f);
    }

    private static void Star(Raster r)
    {
        var star = Shapes.Star(s_c + new Vector2(0f, 4f), 58f, 25f);
        r.FillOutlined(star, Paint.Vertical(Rgb.Hex(0xFFF176), Rgb.Hex(0xFF9800), 8f, 120f), Rgb.Hex(0x7A4100), 5f, s_shadow);
        r.Gloss(star.Grown(-6f), 10f, 64f, 0.55f);
    }

    private static void Sound(Raster r)
    {
        var speaker = Polygon(new(16f, 46f), new(38f, 46f), new(66f, 20f), new(66f, 108f), new(38f, 82f), new(16f, 82f));
        var waves = Arc(new(70f, 64f), new(20f, 22f), -50f, 50f, 10f) | Arc(new(70f, 64f), new(40f, 42f), -50f, 50f, 10f);
        Symbol(r, speaker.Grown(-2f) | waves);
    }

    private static void Music(Raster r)
    {
        var notes = Ellipse(new(36f, 96f), new(17f, 12f), -20f) | Ellipse(new(92f, 84f), new(17f, 12f), -20f)
            | Rect(46f, 26f, 9f, 70f) | Rect(102f, 14f, 9f, 70f)
            | Polygon(new(46f, 26f), new(111f, 14f), new(111f, 32f), new(46f, 44f));
        Symbol(r, notes);
    }

    private static void Pause(Raster r) => Symbol(r, RoundRect(28f, 20f, 26f, 88f, 8f) | RoundRect(74f, 20f, 26f, 88f, 8f));

    private static void Respawn(Raster r)
    {
        // The arc covers 280 degrees; the arrowhead sits over its -60 degree end, near (83, 31).
        var arrow = Arc(s_c, new(38f, 38f), -60f, 220f, 16f)
            | Polygon(new(62f, 17f), new(104f, 14f), new(80f, 55f));
        Symbol(r, arrow);
    }

    private static void Tick(Raster r) =>
        r.FillOutlined(Polyline(18f, new(24f, 66f), new(52f, 94f), new(104f, 34f)),
            Paint.Vertical(Rgb.Hex(0x9CFF6A), Rgb.Hex(0x1FB34A), 30f, 100f), s_outline, 6f, s_shadow);
}
