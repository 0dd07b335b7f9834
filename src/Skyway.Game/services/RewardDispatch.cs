using Skyway.Engine.Storage;
using Skyway.Game.garage;
using Skyway.Game.selection;

namespace Skyway.Game.services;

/// <summary>What a rewarded video watched to the end pays: every reward whose request flag is set,
/// each flag cleared as it is honoured, so one video can grant several rewards.</summary>
public static class RewardDispatch
{
    public const int CoinReward = 100;

    public static void Grant(PreferencesStore store)
    {
        if (VehicleSelection.showrewardedvideobool)
        {
            VehicleSelection.showrewardedvideobool = false;
            store.SetInt("TotalEarning", store.GetInt("TotalEarning") + CoinReward);
        }
        if (LevelSelection.video_for_mode2)
        {
            LevelSelection.video_for_mode2 = false;
            store.SetInt("Unlockmode2", 1);
        }
        if (LevelSelection.video_for_mode3)
        {
            LevelSelection.video_for_mode3 = false;
            store.SetInt("Unlockmode3", 1);
        }
        if (LevelSelection.video_for_mode4)
        {
            LevelSelection.video_for_mode4 = false;
            store.SetInt("Unlockmode4", 1);
        }
        if (LevelSelection.video_for_mode5)
        {
            LevelSelection.video_for_mode5 = false;
            store.SetInt("Unlockmode5", 1);
        }
    }
}
