using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>The medals a level shows once won fast enough: a metal disc with a raised rim and a
/// star, hung from a ribbon of its own colour, so each reads by colour and shape at a glance.</summary>
public static class MedalPainter
{
    public const int Size = 128;

    private static readonly Vector2 s_disc = new(64f, 80f);
    private static readonly Vector2 s_shadow = new(2f, 3f);

    /// <summary>The four medals, worst to best: the metal's light, body and rim tones and the ribbon's two colours.</summary>
    public static readonly (string Name, uint Light, uint Body, uint Rim, uint Ribbon, uint Stripe)[] All =
    [
        ("Bronze", 0xF6B987, 0xC26A2E, 0x6B3412, 0x2E7D4F, 0xE8F5E9),
        ("Silver", 0xFAFBFD, 0xB3BCC8, 0x5E6673, 0x2F5FB3, 0xE3ECFA),
        ("Gold", 0xFFF1A6, 0xF2A825, 0x8A5A00, 0xC62828, 0xFFEBEE),
        ("Author", 0xC8FFF6, 0x2FC4AE, 0x0B5E55, 0x5E35B1, 0xEDE7F6),
    ];

    public static Texture Draw(string name)
    {
        var m = Array.Find(All, x => x.Name == name);
        if (m.Name is null) throw new ArgumentException($"no medal '{name}'", nameof(name));
        var r = new Raster(Size, Size);
        Ribbon(r, Rgb.Hex(m.Ribbon), Rgb.Hex(m.Stripe));
        r.Fill(Circle(s_disc + s_shadow, 44f), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(Circle(s_disc, 45f), Rgb.Hex(m.Rim));
        r.Fill(Circle(s_disc, 41f), Paint.Linear(Rgb.Hex(m.Light), Rgb.Hex(m.Body), new(30f, 40f), new(100f, 122f)));
        r.Fill(Ring(s_disc, 32f, 3f), Rgb.Shade(Rgb.Hex(m.Body), -0.35f));
        r.Fill(Circle(s_disc, 30f), Paint.Linear(Rgb.Hex(m.Body), Rgb.Hex(m.Light), new(40f, 50f), new(90f, 110f)));
        r.Fill(Star(s_disc + new Vector2(1.5f, 2f), 21f, 9f), Rgb.Shade(Rgb.Hex(m.Body), -0.45f));
        r.Fill(Star(s_disc, 21f, 9f), Paint.Vertical(Rgb.Hex(m.Light), Rgb.Hex(m.Body), 58f, 100f));
        r.Fill(Arc(s_disc, new(37f, 37f), 200f, 255f, 5f), Rgb.Hex(0xFFFFFF, 0.75f));
        return r.ToTexture("Medal" + name);
    }

    // Two straps from the top edge meeting behind the disc, each with a pale stripe down its middle.
    private static void Ribbon(Raster r, Color ribbon, Color stripe)
    {
        var left = Polygon(new(22f, 0f), new(54f, 0f), new(76f, 58f), new(50f, 64f));
        var right = Polygon(new(74f, 0f), new(106f, 0f), new(78f, 64f), new(52f, 58f));
        r.FillOutlined(left, ribbon, Rgb.Shade(ribbon, -0.5f), 3f);
        r.FillOutlined(right, Rgb.Shade(ribbon, -0.15f), Rgb.Shade(ribbon, -0.5f), 3f);
        r.Fill(Line(new(38f, 0f), new(63f, 61f), 6f) & left, stripe);
        r.Fill(Line(new(90f, 0f), new(65f, 61f), 6f) & right, Rgb.Shade(stripe, -0.1f));
    }
}
