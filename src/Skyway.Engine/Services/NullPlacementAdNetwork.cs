namespace Skyway.Engine.Services;

/// <summary>The headless default: no placement is ever ready, so nothing is ever shown.</summary>
public sealed class NullPlacementAdNetwork : IPlacementAdNetwork
{
    public void Initialize(string gameId, bool testMode) { }
    public void AddListener(IPlacementAdListener listener) { }
    public void RemoveListener(IPlacementAdListener listener) { }
    public bool IsReady(string placementId) => false;
    public void Show(string placementId) { }
}
