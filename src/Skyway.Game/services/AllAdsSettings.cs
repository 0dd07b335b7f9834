using Skyway.Engine.Core;
using Skyway.Engine.Services;
using Skyway.Game.state;

namespace Skyway.Game.services;

/// <summary>
/// The one service object of the process: analytics events here, rewarded videos in the ad-network
/// role. The first copy created becomes <see cref="Instance"/> and survives every scene load; a later
/// copy (a scene that carries one loaded again) removes its own object.
/// </summary>
/// <remarks>Every call into an outside service is guarded here: a failure is written to the
/// diagnostic log and the caller goes on as if the call had worked.</remarks>
public sealed partial class AllAdsSettings : Behaviour
{
    /// <summary>The object name of the service in the scenes that carry it.</summary>
    public const string ObjectName = "AllAdsSettings";

    /// <summary>The live service object; null until the first one is created.</summary>
    public static AllAdsSettings? Instance { get => GameState.Current.services as AllAdsSettings; set => GameState.Current.services = value; }

    /// <summary>Adds the service object to <paramref name="scene"/>, as the first scene carries it.</summary>
    public static AllAdsSettings CreateIn(Scene scene) => scene.CreateObject(ObjectName).AddComponent<AllAdsSettings>();

    private IAnalyticsService Analytics => Host.Services.Analytics;

    /// <summary>The completion of the last analytics start-up: done once collection was switched on, or not.</summary>
    public Task AnalyticsReady { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        if (Instance is null) Instance = this;
        else if (Instance != this) SceneObject.Destroy();
        SceneObject.SurvivesLoads = true;
        SetUpRewardedVideo();
        try
        {
            Host.Services.PrimaryAds.Initialize(static () => { });
            AnalyticsInitialization();
        }
        catch (Exception e)
        {
            Log.Write("Exception Generated " + e);
        }
    }

    /// <summary>The rewarded-video part of creation (the test-mode ad unit), in the ad-network role.</summary>
    partial void SetUpRewardedVideo();

    /// <summary>Starts the analytics dependency check; collection is switched on when it reports available.</summary>
    public void AnalyticsInitialization()
    {
        var analytics = Analytics;
        var log = Log;
        // The check may complete on a worker thread: the continuation touches the service only.
        AnalyticsReady = analytics.CheckDependenciesAsync().ContinueWith(check =>
        {
            try
            {
                if (check.Result != DependencyStatus.Available) return;
                _ = analytics.DefaultInstance;
                analytics.SetAnalyticsCollectionEnabled(true);
            }
            catch (Exception e)
            {
                log.Write("Exception Generated " + e);
            }
        }, TaskScheduler.Default);
    }

    /// <summary>Sends the analytics event <paramref name="message"/>; a failure is logged, never passed
    /// on, in one line for each kind of failure until events go through again.</summary>
    public void LogEvent(string message)
    {
        try
        {
            Analytics.LogEvent(message);
            Log.Recovered(AnalyticsFailure);
        }
        catch (Exception e)
        {
            // A kind is the failure and its message: a disk that refuses every event is one line.
            Log.WriteOnce($"{AnalyticsFailure} {e.GetType().Name}: {e.Message}", $"{AnalyticsFailure}: event {message} failed ({e.GetType().Name}: {e.Message}); later events failing the same way are not logged");
        }
    }

    /// <summary>The start of the log line of a failed analytics event.</summary>
    public const string AnalyticsFailure = "analytics";
}
