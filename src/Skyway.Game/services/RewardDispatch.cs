using Skyway.Engine.Storage;
using Skyway.Game.garage;
using Skyway.Game.selection;
using Skyway.Game.state;

namespace Skyway.Game.services;

/// <summary>What a rewarded video watched to the end pays: every reward whose request flag is set,
/// each flag cleared as it is honoured, so one video can grant several rewards.</summary>
public static class RewardDispatch
{
    public const int CoinReward = 100;

    public static void Grant(PreferencesStore store)
    {
        var progress = new Progress(store);
        using var rewards = progress.BeginAction(); // every reward of the one video in one write
        if (VehicleSelection.showrewardedvideobool)
        {
            VehicleSelection.showrewardedvideobool = false;
            progress.AddCoins(CoinReward);
        }
        for (int mode = 2; mode <= 5; mode++)
        {
            ref bool requested = ref LevelSelection.VideoRequest(mode);
            if (!requested) continue;
            requested = false;
            progress.UnlockMode(mode);
        }
    }
}
