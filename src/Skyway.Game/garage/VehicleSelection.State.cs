using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.garage;

/// <summary>The garage's handle and its coin-video request.</summary>
public partial class VehicleSelection : Behaviour
{
    /// <summary>The garage component, once enabled.</summary>
    public static VehicleSelection? instance { get => GameState.Current.garage as VehicleSelection; set => GameState.Current.garage = value; }

    /// <summary>A rewarded video that pays 100 coins has been requested from the garage.</summary>
    public static bool showrewardedvideobool { get => GameState.Current.showrewardedvideobool; set => GameState.Current.showrewardedvideobool = value; }

    static VehicleSelection() => RewardDispatch.Register(GrantCoinReward);

    private static void GrantCoinReward(PreferencesStore store)
    {
        if (!showrewardedvideobool) return;
        showrewardedvideobool = false;
        new Progress(store).AddCoins(RewardDispatch.CoinReward);
    }
}
