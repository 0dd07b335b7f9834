/*
 * Holds one fixed table of looks, built when the class is first initialised. AvatarPainter.Draw
 * takes a single row and turns it into a picture, so this table decides colours and features while
 * the painter decides shapes.
 */
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.pictures;

/// <summary>The twelve profile pictures, in the order of the profile's avatar buttons.</summary>
public static class AvatarLooks
{
    /// <summary>
    /// The index is the identity of a picture, so moving a row changes which one a given position
    /// shows. Five of the six leading arguments are colours, and a swapped pair still compiles: the
    /// order is background, skin, hair, style, shirt, accent. Index 3, for example, is a near-white
    /// shell with a green stripe. Helmet rows show skin only around the neck, and the optional
    /// flags have no effect on them.
    /// </summary>
    public static readonly AvatarLook[] All =
    [
        new(Rgb.Hex(0x2F80ED), Rgb.Hex(0xF2C7A5), Rgb.Hex(0x3B2416), HairStyle.Short, Rgb.Hex(0xE53935), Rgb.Hex(0xFFC107), Grin: true),
        new(Rgb.Hex(0xEB5757), Rgb.Hex(0x8D5A3B), Rgb.Hex(0x1A1110), HairStyle.Curly, Rgb.Hex(0x27AE60), Rgb.Hex(0xFFFFFF)),
        new(Rgb.Hex(0x9B51E0), Rgb.Hex(0xFAD9C1), Rgb.Hex(0xF2994A), HairStyle.Long, Rgb.Hex(0x2D9CDB), Rgb.Hex(0xFFE066), Freckles: true, Grin: true),
        new(Rgb.Hex(0x27AE60), Rgb.Hex(0xC68B59), Rgb.Hex(0xF4F4F4), HairStyle.Helmet, Rgb.Hex(0x333333), Rgb.Hex(0x27AE60)),
        new(Rgb.Hex(0xF2994A), Rgb.Hex(0xE0AC69), Rgb.Hex(0x111111), HairStyle.Spiky, Rgb.Hex(0x1B3A6B), Rgb.Hex(0xFF5252)),
        new(Rgb.Hex(0x56CCF2), Rgb.Hex(0x6B4226), Rgb.Hex(0x0D0D0D), HairStyle.Bald, Rgb.Hex(0xF2C94C), Rgb.Hex(0x1B1B1B), Beard: true, Grin: true),
        new(Rgb.Hex(0xFFCA28), Rgb.Hex(0xF5D0B5), Rgb.Hex(0x7B4A2A), HairStyle.Bun, Rgb.Hex(0x8E24AA), Rgb.Hex(0x00BFA5), Glasses: true, Earrings: true),
        new(Rgb.Hex(0x263238), Rgb.Hex(0xD9A066), Rgb.Hex(0xE53935), HairStyle.Helmet, Rgb.Hex(0x555555), Rgb.Hex(0xFFD600)),
        new(Rgb.Hex(0x00897B), Rgb.Hex(0xFFDBC0), Rgb.Hex(0xE91E63), HairStyle.Mohawk, Rgb.Hex(0x212121), Rgb.Hex(0xFF4081), Earrings: true),
        new(Rgb.Hex(0x5C6BC0), Rgb.Hex(0xA86B45), Rgb.Hex(0x3E2723), HairStyle.Cap, Rgb.Hex(0xFF7043), Rgb.Hex(0xFFEB3B), Glasses: true),
        new(Rgb.Hex(0xD81B60), Rgb.Hex(0xEEC1A0), Rgb.Hex(0xC9C9C9), HairStyle.Short, Rgb.Hex(0x455A64), Rgb.Hex(0x80DEEA), Glasses: true, Beard: true),
        new(Rgb.Hex(0xFF7043), Rgb.Hex(0xCFA07A), Rgb.Hex(0x1E88E5), HairStyle.Helmet, Rgb.Hex(0x37474F), Rgb.Hex(0xFFFFFF)),
    ];
}
