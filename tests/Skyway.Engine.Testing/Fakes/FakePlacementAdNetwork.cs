namespace Skyway.Engine.Services.Fakes;

/// <summary>
/// The placement video network for tests. Placements in <see cref="ReadyPlacements"/> are ready;
/// a show tells every listener started and then finished with <see cref="NextResult"/>, unless
/// <see cref="FinishOnShow"/> is off and the test calls <see cref="Finish"/>.
/// </summary>
public sealed class FakePlacementAdNetwork : FakeService, IPlacementAdNetwork
{
    private readonly List<IPlacementAdListener> _listeners = [];

    public HashSet<string> ReadyPlacements { get; } = [];
    public ShowResult NextResult { get; set; } = ShowResult.Finished;
    public bool FinishOnShow { get; set; } = true;

    /// <summary>The game id and test mode of the last Initialize; null before it.</summary>
    public (string GameId, bool TestMode)? Initialized { get; private set; }

    public IReadOnlyList<IPlacementAdListener> Listeners => _listeners;

    public void Initialize(string gameId, bool testMode)
    {
        Record($"{nameof(Initialize)}:{gameId}:{testMode}");
        Initialized = (gameId, testMode);
    }

    public void AddListener(IPlacementAdListener listener)
    {
        Record(nameof(AddListener));
        _listeners.Add(listener);
    }

    public void RemoveListener(IPlacementAdListener listener)
    {
        Record(nameof(RemoveListener));
        _listeners.Remove(listener);
    }

    public bool IsReady(string placementId)
    {
        Record($"{nameof(IsReady)}:{placementId}");
        return ReadyPlacements.Contains(placementId);
    }

    public void Show(string placementId)
    {
        Record($"{nameof(Show)}:{placementId}");
        foreach (var listener in _listeners.ToArray()) listener.OnPlacementStarted(placementId);
        if (FinishOnShow) Finish(placementId, NextResult);
    }

    /// <summary>Tells every listener that the video of <paramref name="placementId"/> ended with <paramref name="result"/>.</summary>
    public void Finish(string placementId, ShowResult result)
    {
        foreach (var listener in _listeners.ToArray()) listener.OnPlacementFinished(placementId, result);
    }

    public void RaiseReady(string placementId)
    {
        foreach (var listener in _listeners.ToArray()) listener.OnPlacementReady(placementId);
    }

    public void RaiseError(string message)
    {
        foreach (var listener in _listeners.ToArray()) listener.OnPlacementError(message);
    }
}
