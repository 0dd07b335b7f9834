using Skyway.Engine.Storage;
using PlayTypes = Skyway.Game.state.PlayType;

namespace Skyway.Game.state;

/// <summary>
/// What the player chose that the store keeps across runs: the play type, the car, a multiplayer
/// series that goes on from race to race, and the guards of the play-type panel's two lock messages.
/// The career mode and level, the multiplayer level and the opponent live only as long as the game.
/// </summary>
/// <remarks>Each method that writes is one player action, or a step of one.</remarks>
public readonly struct Selection(PreferencesStore store)
{
    /// <summary>"ModeType": <see cref="PlayTypes.FreeDrive"/>, <see cref="PlayTypes.Career"/> or <see cref="PlayTypes.Multiplayer"/>
    /// (anything else as stored).</summary>
    public int PlayType => store.GetInt(PrefKeys.ModeType);

    public void ChoosePlayType(int playType) => store.SetInt(PrefKeys.ModeType, playType);

    /// <summary>The car the race spawns, as stored: a store edited by hand may name no car.</summary>
    public int Car => store.GetInt(PrefKeys.SelectedVehicleIndex);

    public void ChooseCar(int index) => store.SetInt(PrefKeys.SelectedVehicleIndex, index);

    /// <summary>A multiplayer series goes on ("MultiNext" reads anything but 0): the menu scene
    /// leads straight into its next race.</summary>
    public bool SeriesContinues => store.GetInt(PrefKeys.MultiNext) != 0;

    /// <summary>The multiplayer level the series races next; meaningful only while it continues.</summary>
    public int SeriesLevel => store.GetInt(PrefKeys.multilvlnimbar);

    /// <summary>Next after a multiplayer race: the series goes on at <paramref name="level"/>; the
    /// level and the flag reach the file in one write.</summary>
    public void ContinueSeries(int level)
    {
        using var next = store.BeginBatch();
        store.SetInt(PrefKeys.multilvlnimbar, level);
        store.SetInt(PrefKeys.MultiNext, 1);
    }

    public void EndSeries() => store.SetInt(PrefKeys.MultiNext, 0);

    /// <summary>Raises the guard of the lock message of <paramref name="playType"/> (career or
    /// multiplayer) unless it is up already (it reads anything but 0): false then, and the tap is
    /// ignored.</summary>
    public bool TryRaiseLockMessage(int playType)
    {
        string guard = LockGuard(playType);
        if (store.GetInt(guard) != 0) return false;
        store.SetInt(guard, 1);
        return true;
    }

    /// <summary>The lock message of <paramref name="playType"/> has hidden itself.</summary>
    public void LowerLockMessage(int playType) => store.SetInt(LockGuard(playType), 0);

    private static string LockGuard(int playType) => playType switch
    {
        PlayTypes.Career => PrefKeys.carrier_msg_hide,
        PlayTypes.Multiplayer => PrefKeys.multi_msg_hide,
        _ => throw new ArgumentOutOfRangeException(nameof(playType), playType, "only career and multiplayer have a lock message"),
    };
}
