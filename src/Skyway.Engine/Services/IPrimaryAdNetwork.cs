namespace Skyway.Engine.Services;

/// <summary>The primary ad network: rewarded videos by ad-unit identifier.</summary>
public interface IPrimaryAdNetwork
{
    /// <summary>The network's published ad unit that always serves test videos (test mode).</summary>
    string TestRewardedVideoUnitId { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> is called once it is ready (from any thread).</summary>
    void Initialize(Action onComplete);

    /// <summary>The one rewarded-video object shared by the whole game.</summary>
    IRewardedVideo RewardedVideo { get; }
}
