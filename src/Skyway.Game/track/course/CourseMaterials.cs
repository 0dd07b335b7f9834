namespace Skyway.Game.track.course;

/// <summary>Material names a piece may ask for; each theme's palette gives every one a look.</summary>
public static class CourseMaterials
{
    public const string Road = "road";
    public const string Ramp = "ramp";
    public const string Rail = "rail";
    public const string Pillar = "pillar";
    public const string Hazard = "hazard";
    public const string Metal = "metal";
    public const string Building = "building";
    public const string Wood = "wood";
    public const string Leaf = "leaf";
    public const string Snow = "snow";
    public const string Sand = "sand";
    public const string Rock = "rock";
    public const string Mountain = "mountain";
    public const string Ground = "ground";
    public const string Lamp = "lamp";
    public const string Fabric = "fabric";

    /// <summary>Road paint: a pale line on the deck that takes the light and gives none.</summary>
    public const string Paint = "paint";

    /// <summary>The marks along a road deck's edges; the look adds them, no piece asks for it.</summary>
    public const string Edge = "edge";

    public static readonly string[] All = [Road, Ramp, Rail, Pillar, Hazard, Metal, Building, Wood, Leaf, Snow, Sand, Rock, Mountain, Ground, Lamp, Fabric, Paint];
}
