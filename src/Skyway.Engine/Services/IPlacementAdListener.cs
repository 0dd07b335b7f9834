namespace Skyway.Engine.Services;

/// <summary>What the placement video network reports to its listeners.</summary>
public interface IPlacementAdListener
{
    void OnPlacementReady(string placementId);
    void OnPlacementError(string message);
    void OnPlacementStarted(string placementId);

    /// <summary>Once per shown video.</summary>
    void OnPlacementFinished(string placementId, ShowResult result);
}
