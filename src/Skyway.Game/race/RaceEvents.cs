using Skyway.Game.selection;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>The analytics event names of the race.</summary>
public static class RaceEvents
{
    private static readonly string[] CareerPrefixes =
        ["", "lvl_modeone", "lvl_modetwo", "lvl_modethree", "lvl_modefour", "lvl_modefive"];

    /// <summary>"car_N_selected", N being the car index plus 1.</summary>
    public static string CarSelected(int vehicleIndex) => "car_" + (vehicleIndex + 1) + "_selected";

    /// <summary>The win or loss event of a race, with the chosen level of the selection; null for a
    /// race that sends none (free drive, a career mode outside 1 … 5, any other play type).</summary>
    public static string? Outcome(int playType, int careerMode, bool won)
    {
        string suffix = won ? "_win" : "_lose";
        if (playType == PlayType.Multiplayer) return "multiplayer_lvl_" + LevelSelection.multilvlno + suffix;
        if (playType == PlayType.Career && Career.IsMode(careerMode))
            return CareerPrefixes[careerMode] + LevelSelection.LevelOf(careerMode) + suffix;
        return null;
    }
}
