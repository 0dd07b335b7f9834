namespace Skyway.Game.content.pictures;

/// <summary>How an avatar's hair (or headgear) is drawn.</summary>
public enum HairStyle
{
    Short,
    Spiky,
    Long,
    Bun,
    Mohawk,
    Curly,
    Bald,
    Cap,
    /// <summary>A full-face racing helmet: no face shows but the eyes behind the visor.</summary>
    Helmet,
}
