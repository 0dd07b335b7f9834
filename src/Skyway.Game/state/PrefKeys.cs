namespace Skyway.Game.state;

/// <summary>
/// The keys of the preferences store, as the literals the store's file holds. Only the typed views
/// beside this class (<see cref="Progress"/>, <see cref="Profile"/>, <see cref="Selection"/>,
/// <see cref="AudioSwitches"/>) read and write them; the screens go through those. A numbered family
/// is a table of its literal keys, indexed by the mode (or car) number; nothing builds a key by
/// concatenation.
/// </summary>
internal static class PrefKeys
{
    public const string ModeType = "ModeType";
    public const string SelectedVehicleIndex = "SelectedVehicleIndex";
    public const string TotalEarning = "TotalEarning";
    public const string LevelsCompletedMulti = "LevelsCompletedMulti";
    public const string multiUnlock = "multiUnlock";
    public const string CareerUnlock = "CareerUnlock";
    public const string MultiNext = "MultiNext";
    public const string multilvlnimbar = "multilvlnimbar";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Name = "Name";
    public const string Avatar = "Avatar";
    public const string Flag = "Flag";
    public const string ProfileSetUp = "ProfileSetUp";
    public const string carrier_msg_hide = "carrier_msg_hide";
    public const string multi_msg_hide = "multi_msg_hide";

    /// <summary>Highest level won in career mode N, at index N (1 … 5).</summary>
    public static readonly string[] LevelsCompletedMode =
        ["", "LevelsCompletedMode1", "LevelsCompletedMode2", "LevelsCompletedMode3", "LevelsCompletedMode4", "LevelsCompletedMode5"];

    /// <summary>Career mode N is open when this reads 1, at index N (2 … 5); mode 1 has no key.</summary>
    public static readonly string[] Unlockmode = ["", "", "Unlockmode2", "Unlockmode3", "Unlockmode4", "Unlockmode5"];

    /// <summary>State of the finishing bonus of career mode N, at index N (1 … 5).</summary>
    public static readonly string[] CashRewarded =
        ["", "CashRewarded1", "CashRewarded2", "CashRewarded3", "CashRewarded4", "CashRewarded5"];

    /// <summary>Car N is owned when this reads 1, at index N (0 … 9).</summary>
    public static readonly string[] Vehicle =
        ["Vehicle0", "Vehicle1", "Vehicle2", "Vehicle3", "Vehicle4", "Vehicle5", "Vehicle6", "Vehicle7", "Vehicle8", "Vehicle9"];
}
