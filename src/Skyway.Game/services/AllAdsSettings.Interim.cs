using Skyway.Engine.Core;

namespace Skyway.Game.services;

// Interim: the service object's creation and handle belong to AllAdsSettings.cs of the race
// branch; this file goes when that lands.
public sealed partial class AllAdsSettings
{
    [ProcessWide] public static AllAdsSettings? Instance;

    public static AllAdsSettings CreateIn(Scene scene) => scene.CreateObject("AllAdsSettings").AddComponent<AllAdsSettings>();

    protected override void Awake()
    {
        if (Instance is null) Instance = this;
        else if (Instance != this) SceneObject.Destroy();
        SceneObject.SurvivesLoads = true;
        SetUpRewardedVideo();
        try
        {
            Host.Services.PrimaryAds.Initialize(static () => { });
        }
        catch (Exception e)
        {
            Log.Write("Exception Generated " + e);
        }
    }

    partial void SetUpRewardedVideo();
}
