namespace Skyway.Engine.Rendering;

/// <summary>Which quality tiers draw a renderer (see <see cref="Platform.QualitySettings.RichWorld"/>).</summary>
public enum DetailTier
{
    /// <summary>Drawn at every tier.</summary>
    Every,

    /// <summary>Drawn only when the rich world is off: the plain stand-in of something richer.</summary>
    PlainOnly,

    /// <summary>Drawn only with the rich world on, one by one, culled by the view and the distance.</summary>
    Rich,
}
