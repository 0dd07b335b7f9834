namespace Skyway.Game.content.cars;

/// <summary>Add-ons that give a car body its character.</summary>
[Flags]
public enum CarFeatures
{
    None = 0,
    /// <summary>A low lip on the boot lid.</summary>
    Spoiler = 1 << 0,
    /// <summary>A tall rear wing on two struts.</summary>
    Wing = 1 << 1,
    HoodScoop = 1 << 2,
    /// <summary>Two accent stripes over the hood, roof and deck.</summary>
    Stripes = 1 << 3,
    /// <summary>An accent band along each flank.</summary>
    SideStripe = 1 << 4,
    /// <summary>A bar of four lamps on the roof.</summary>
    RoofLights = 1 << 5,
    RoofRack = 1 << 6,
    /// <summary>An open load bed behind the cabin, with rails and a tailgate.</summary>
    Bed = 1 << 7,
    BullBar = 1 << 8,
    /// <summary>A tube cage over open seats (no cabin).</summary>
    RollCage = 1 << 9,
    /// <summary>Intakes cut into the flanks ahead of the rear wheels.</summary>
    SideIntakes = 1 << 10,
    /// <summary>Twin fins rising from the rear deck.</summary>
    Fins = 1 << 11,
    MudFlaps = 1 << 12,
}
