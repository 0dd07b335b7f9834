namespace Skyway.Game.garage;

/// <summary>The preferences keys and scene names the garage reads, writes and loads, as literals.</summary>
public static class GarageKeys
{
    public const string TotalEarning = "TotalEarning";
    public const string SelectedVehicleIndex = "SelectedVehicleIndex";
    public const string Sound = "Sound";
    public const string Music = "Music";

    /// <summary>Car N is owned when this reads 1, at index N (0 … 9).</summary>
    public static readonly string[] Vehicle =
        ["Vehicle0", "Vehicle1", "Vehicle2", "Vehicle3", "Vehicle4", "Vehicle5", "Vehicle6", "Vehicle7", "Vehicle8", "Vehicle9"];

    public const string MainMenuScene = "MainMenu";
    public const string MainMenuSpacedScene = "Main Menu";
    public const string LevelSelectionScene = "LevelSelection";
}
