namespace Skyway.Engine.Rendering;

/// <summary>The sky a renderer paints behind a scene: one per course theme.</summary>
public enum SkyboxKind
{
    Day,
    Night,
    CityDusk,
    SnowyOvercast,
    RainyGrey,
    DesertDay,
}
