namespace Skyway.Engine.Services;

/// <summary>The placement video network: videos shown by placement name (the game's is "rewardedVideo").</summary>
public interface IPlacementAdNetwork
{
    void Initialize(string gameId, bool testMode);
    void AddListener(IPlacementAdListener listener);
    void RemoveListener(IPlacementAdListener listener);
    bool IsReady(string placementId);

    /// <summary>Shows the placement's video; each listener hears started and, once, finished.</summary>
    void Show(string placementId);
}
