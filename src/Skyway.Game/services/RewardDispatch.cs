using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.services;

/// <summary>What a rewarded video watched to the end pays: every reward whose request flag is set,
/// each flag cleared as it is honoured, so one video can grant several rewards.</summary>
/// <remarks>The flags belong to the screens that ask for the videos (the garage, the mode panel),
/// above this folder; each screen registers the claim that honours its flags from its static
/// constructor, which runs before any of its flags can be set.</remarks>
public static class RewardDispatch
{
    public const int CoinReward = 100;

    private static readonly Lock Gate = new();
    private static readonly List<Action<PreferencesStore>> Claims = [];

    /// <summary>Adds <paramref name="claim"/>, which pays and clears the rewards its screen asked for.</summary>
    public static void Register(Action<PreferencesStore> claim)
    {
        lock (Gate) Claims.Add(claim);
    }

    public static void Grant(PreferencesStore store)
    {
        Action<PreferencesStore>[] claims;
        lock (Gate) claims = [.. Claims];
        using var rewards = new Progress(store).BeginAction(); // every reward of the one video in one write
        foreach (var claim in claims) claim(store);
    }
}
