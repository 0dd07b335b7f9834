namespace Skyway.Engine.Services;

/// <summary>
/// The primary ad network's shared rewarded-video object. Its seven events may be raised on
/// any thread the network likes; the game hands them to its main thread.
/// </summary>
public interface IRewardedVideo
{
    event EventHandler? Loaded;
    event EventHandler<AdFailedEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Started;
    event EventHandler<AdReward>? Rewarded;
    event EventHandler? Closed;
    event EventHandler? LeftApplication;

    /// <summary>Starts loading a video for <paramref name="adUnitId"/>; Loaded or FailedToLoad follows.</summary>
    void Load(AdRequest request, string adUnitId);

    /// <summary>Shows the loaded video: Opening, Started, then Rewarded if watched to the end, then Closed.</summary>
    void Show();
}
