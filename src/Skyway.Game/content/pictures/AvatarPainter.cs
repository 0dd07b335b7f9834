/*
 * Paints one avatar back to front on a square raster, each fill covering what lies below it. Draw
 * lays down the badge, clips to it, and then takes one of two routes: shoulders and helmet, or
 * back hair, shoulders, face, front hair and glasses. Finally it lifts the clip and adds the rim.
 * The part methods share nothing but the raster and the look, so their call order alone decides
 * what hides what. Their coordinates are tuned to each other, and moving the head means moving
 * hair, ears and glasses too.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.drawing.Shapes;

namespace Skyway.Game.content.pictures;

/// <summary>Profile pictures: a round badge with a cartoon driver's head and shoulders.</summary>
public static class AvatarPainter
{
    /// <summary>
    /// The shapes below use literal pixel positions for a 160 square, with 80 as the middle, so
    /// changing this value resizes the canvas without scaling the drawing.
    /// </summary>
    public const int Size = 160;

    private static readonly Vector2 s_centre = new(80f, 80f);
    private static readonly Color s_ink = Rgb.Hex(0x2B1B17);

    public static Texture Draw(AvatarLook look, string name)
    {
        var r = new Raster(Size, Size);
        var badge = Circle(s_centre, 72f);
        r.Fill(Circle(s_centre, 79f), Rgb.Hex(0xFFFFFF));
        r.Fill(badge, Paint.Linear(Rgb.Shade(look.Background, 0.25f), Rgb.Shade(look.Background, -0.3f), new(40f, 10f), new(120f, 150f)));
        // The shoulders and the highlight circles reach past the badge; the shoulder ellipse, for
        // one, runs down to y 222. The clip trims them to the disc.
        r.ClipTo(badge);
        r.Fill(Circle(new(40f, 36f), 46f), new Color(1f, 1f, 1f, 0.12f));
        r.Fill(Circle(new(132f, 128f), 30f), new Color(1f, 1f, 1f, 0.08f));

        // A helmet hides the head, so this route calls neither Face nor the hair methods, and
        // glasses, beard, freckles, earrings and grin are ignored.
        if (look.Style == HairStyle.Helmet)
        {
            Shoulders(r, look);
            Helmet(r, look);
        }
        else
        {
            // Back hair comes first so that shoulders and face cover its inner part, leaving only
            // the outline around the head. Front hair must follow the face to lie on the forehead,
            // and glasses go over everything.
            BackHair(r, look);
            Shoulders(r, look);
            Face(r, look);
            FrontHair(r, look);
            if (look.Glasses) Glasses(r);
        }
        // The rim rings have radii 74.5 and 78.5, outside the badge's 72, so they would be cut
        // away if the clip were still set.
        r.ClipTo(null);
        r.Fill(Ring(s_centre, 74.5f, 4f), look.Accent);
        r.Fill(Ring(s_centre, 78.5f, 1.5f), Rgb.Hex(0x000000, 0.35f));
        return r.ToTexture(name);
    }

    private static void Shoulders(Raster r, AvatarLook look)
    {
        // The centre lies below the 160 pixel canvas, so only the top of the ellipse shows, from y
        // 118 down. The gradient covers just that visible span.
        r.Fill(Ellipse(new(80f, 170f), new(62f, 52f)), Paint.Vertical(Rgb.Shade(look.Shirt, 0.15f), Rgb.Shade(look.Shirt, -0.35f), 118f, 160f));
        r.Fill(Polygon(new(66f, 118f), new(94f, 118f), new(80f, 138f)), Rgb.Shade(look.Skin, -0.12f));
        r.Fill(Polyline(4f, new(64f, 120f), new(80f, 140f), new(96f, 120f)), look.Accent);
        // The neck goes over the collar and reaches up to y 96, while the face drawn later ends at
        // y 113, so the two overlap and leave no gap under the chin.
        r.Fill(RoundRect(68f, 96f, 24f, 28f, 8f), Rgb.Shade(look.Skin, -0.15f));
    }

    private static void Face(Raster r, AvatarLook look)
    {
        var skin = Paint.Vertical(Rgb.Shade(look.Skin, 0.08f), Rgb.Shade(look.Skin, -0.1f), 40f, 112f);
        // Ears are drawn before the head. The left one spans x 41 to 57 and the head starts at x
        // 49, so only the outer half stays visible.
        r.Fill(Circle(new(49f, 80f), 8f) | Circle(new(111f, 80f), 8f), Rgb.Shade(look.Skin, -0.08f));
        if (look.Earrings) r.Fill(Circle(new(48f, 92f), 3.2f) | Circle(new(112f, 92f), 3.2f), Rgb.Hex(0xFFD23F));
        r.Fill(Ellipse(new(80f, 76f), new(31f, 37f)), skin);
        r.Fill(Ellipse(new(62f, 92f), new(7f, 4.5f)) | Ellipse(new(98f, 92f), new(7f, 4.5f)), Rgb.Hex(0xFF6F7A, 0.28f));
        if (look.Freckles)
            foreach (var p in (Vector2[])[new(58f, 88f), new(63f, 86f), new(61f, 91f), new(102f, 88f), new(97f, 86f), new(99f, 91f)])
                r.Fill(Circle(p, 1.3f), Rgb.Hex(0x8A4B2A, 0.6f));

        foreach (float x in (float[])[68f, 92f])
        {
            r.Fill(Ellipse(new(x, 78f), new(6.5f, 5.5f)), Rgb.Hex(0xFFFFFF));
            // Eye colour is not part of the look: curly hair gets green irises, and the other
            // styles get brown.
            r.Fill(Circle(new(x + 0.5f, 78.5f), 3.9f), look.Style == HairStyle.Curly ? Rgb.Hex(0x3E7C3A) : Rgb.Hex(0x4A2E1C));
            r.Fill(Circle(new(x + 0.5f, 78.5f), 2f), Rgb.Hex(0x120A08));
            r.Fill(Circle(new(x - 0.8f, 77f), 1.3f), Rgb.Hex(0xFFFFFF));
        }
        // A bald look shows no scalp hair, so its brows are a darkened skin tone. Its Hair colour
        // still matters, because the beard uses it.
        var brow = look.Style == HairStyle.Bald ? Rgb.Shade(look.Skin, -0.45f) : Rgb.Shade(look.Hair, -0.1f);
        r.Fill(Line(new(61f, 68f), new(74f, 66f), 3.5f) | Line(new(86f, 66f), new(99f, 68f), 3.5f), brow);
        r.Fill(Polyline(2.4f, new(80f, 82f), new(77f, 90f), new(81.5f, 91f)), Rgb.Shade(look.Skin, -0.3f));

        if (look.Beard)
        {
            // The ellipse is cut to its part below y 86, then a hole from y 91 to 103 is taken out
            // for the mouth. The next line adds a moustache across the top of that hole, and the
            // mouth is painted afterwards, inside it.
            var beard = (Ellipse(new(80f, 88f), new(32f, 27f)) & Rect(40f, 86f, 80f, 40f)) - Ellipse(new(80f, 97f), new(11f, 6f));
            r.Fill(beard | Ellipse(new(80f, 92f), new(12f, 4f)), Rgb.Shade(look.Hair, -0.05f));
        }
        if (look.Grin)
        {
            // Keeping only the part below y 96 gives a flat-topped half ellipse. The teeth are
            // intersected with this same shape so that they follow its corners.
            var mouth = Ellipse(new(80f, 96f), new(11f, 8f)) & Rect(60f, 96f, 40f, 12f);
            r.Fill(mouth, Rgb.Hex(0x7A1F2B));
            r.Fill(mouth & Rect(60f, 96f, 40f, 3.5f), Rgb.Hex(0xFFFFFF));
        }
        else
        {
            r.Fill(Arc(new(80f, 92f), new(10f, 6f), 25f, 155f, 3f), s_ink);
        }
    }

    private static void BackHair(Raster r, AvatarLook look)
    {
        var hair = Paint.Vertical(Rgb.Shade(look.Hair, 0.15f), Rgb.Shade(look.Hair, -0.25f), 30f, 130f);
        // Only styles with hair visible behind the head have a case; the others draw nothing here
        // and rely on FrontHair or Helmet.
        switch (look.Style)
        {
            case HairStyle.Long:
                r.Fill(RoundRect(44f, 50f, 72f, 80f, 28f), hair);
                break;
            case HairStyle.Bun:
                r.Fill(Circle(new(80f, 30f), 17f), hair);
                break;
            case HairStyle.Curly:
                // Curls at y 96 or lower are skipped, which keeps the ring off the jaw and neck.
                foreach (var p in Around(new(80f, 72f), 14, 0f, _ => 34f))
                    if (p.Y < 96f) r.Fill(Circle(p, 11f), hair);
                break;
        }
    }

    private static void FrontHair(Raster r, AvatarLook look)
    {
        var hair = Paint.Vertical(Rgb.Shade(look.Hair, 0.2f), Rgb.Shade(look.Hair, -0.2f), 30f, 80f);
        // Slightly larger than the face ellipse: 34 against 31 in half width, with its top at y 32
        // against 39, so hair cut from it covers the scalp fully.
        var cap = Ellipse(new(80f, 68f), new(34f, 36f));
        // Above a hairline that dips towards the right temple: a side parting.
        var parted = cap & Polygon(new(30f, 0f), new(130f, 0f), new(130f, 72f), new(108f, 62f), new(84f, 54f), new(62f, 60f), new(46f, 70f), new(30f, 76f));
        switch (look.Style)
        {
            case HairStyle.Short:
            case HairStyle.Long:
            case HairStyle.Bun:
                r.Fill(parted, hair);
                r.Fill(Arc(new(76f, 64f), new(22f, 16f), 200f, 260f, 2.5f), Rgb.Hex(0xFFFFFF, 0.35f));
                break;
            case HairStyle.Spiky:
                var spikes = Polygon(new(46f, 66f), new(40f, 40f), new(54f, 48f), new(56f, 22f), new(68f, 40f), new(78f, 14f),
                    new(88f, 38f), new(102f, 20f), new(104f, 46f), new(120f, 38f), new(114f, 66f), new(96f, 56f), new(80f, 60f), new(62f, 56f));
                r.Fill(spikes, hair);
                break;
            case HairStyle.Mohawk:
                // The shaved sides are darkened skin, not hair colour. The crest follows and
                // stands above them, from y 12 to 68.
                r.Fill(cap & Rect(40f, 30f, 80f, 28f), Rgb.Shade(look.Skin, -0.18f));
                r.Fill(Ellipse(new(80f, 40f), new(9f, 28f)), hair);
                break;
            case HairStyle.Curly:
                foreach (var p in Around(new(80f, 60f), 7, -60f, _ => 20f))
                    if (p.Y < 66f) r.Fill(Circle(p, 10f), hair);
                r.Fill(Circle(new(80f, 46f), 12f), hair);
                break;
            case HairStyle.Bald:
                r.Fill(Ellipse(new(68f, 52f), new(9f, 5f), -20f), Rgb.Hex(0xFFFFFF, 0.35f));
                break;
            case HairStyle.Cap:
                r.Fill(cap & Rect(40f, 20f, 80f, 44f), hair);
                // The peak is centred at x 92, not 80, so the cap points to the right. It starts
                // at y 60, overlapping the crown that ends at y 64, which hides the seam.
                r.Fill(Ellipse(new(92f, 62f), new(30f, 7f)) & Rect(40f, 60f, 100f, 12f), Rgb.Shade(look.Hair, -0.35f));
                r.Fill(Star(new(80f, 48f), 8f, 3.5f), look.Accent);
                break;
        }
    }

    private static void Helmet(Raster r, AvatarLook look)
    {
        var shell = Circle(new(80f, 72f), 44f) | RoundRect(38f, 70f, 84f, 50f, 22f);
        r.FillOutlined(shell, Paint.Linear(Rgb.Shade(look.Hair, 0.3f), Rgb.Shade(look.Hair, -0.35f), new(50f, 30f), new(110f, 120f)), s_ink, 2f);
        // Intersecting with the shell trims the stripes to the dome's curve. They end at y 64,
        // just below the visor's top edge at 60, so the visor painted next hides their lower ends.
        r.Fill(shell & (RoundRect(73f, 20f, 14f, 44f, 4f) | RoundRect(64f, 20f, 4f, 44f, 2f) | RoundRect(92f, 20f, 4f, 44f, 2f)), look.Accent);
        var visor = RoundRect(46f, 60f, 68f, 28f, 13f);
        r.FillOutlined(visor, Paint.Vertical(Rgb.Hex(0x31476E), Rgb.Hex(0x0B1222), 60f, 88f), s_ink, 2.5f);
        r.Fill(Ellipse(new(68f, 75f), new(5f, 3.5f)) | Ellipse(new(92f, 75f), new(5f, 3.5f)), Rgb.Hex(0xFFFFFF, 0.55f));
        r.Fill(visor & Polygon(new(56f, 60f), new(76f, 60f), new(62f, 88f), new(46f, 88f)), Rgb.Hex(0xFFFFFF, 0.22f));
        r.Fill(RoundRect(60f, 96f, 40f, 18f, 8f), Rgb.Shade(look.Hair, -0.3f));
        for (int i = 0; i < 3; i++) r.Fill(Line(new(70f + i * 10f, 101f), new(70f + i * 10f, 109f), 3.5f), Rgb.Hex(0x0B1222));
        // The gloss runs from the top of the dome at y 28 to the visor's upper edge at y 60, and
        // comes last so that it also lies over the stripes.
        r.Gloss(shell, 28f, 60f, 0.45f);
    }

    /// <summary>
    /// The lenses sit on the eye centres used in Face, x 68 and 92 at y 78, so both must move
    /// together. Their tint is mostly transparent, which keeps the eyes visible.
    /// </summary>
    private static void Glasses(Raster r)
    {
        var frame = Rgb.Hex(0x1C1C24);
        r.Fill(Circle(new(68f, 78f), 9.5f) | Circle(new(92f, 78f), 9.5f), Rgb.Hex(0x9FD8FF, 0.25f));
        r.Fill(Ring(new(68f, 78f), 9.5f, 3f) | Ring(new(92f, 78f), 9.5f, 3f) | Line(new(77f, 76f), new(83f, 76f), 2.5f), frame);
    }
}
