using Skyway.Engine.Rendering;

namespace Skyway.Game.content.pictures;

/// <summary>One avatar's features. <paramref name="Hair"/> is the helmet shell for
/// <see cref="HairStyle.Helmet"/>, <paramref name="Accent"/> its stripe (or a cap's peak, a headband).</summary>
public sealed record AvatarLook(
    Color Background,
    Color Skin,
    Color Hair,
    HairStyle Style,
    Color Shirt,
    Color Accent,
    bool Glasses = false,
    bool Beard = false,
    bool Freckles = false,
    bool Earrings = false,
    bool Grin = false);
