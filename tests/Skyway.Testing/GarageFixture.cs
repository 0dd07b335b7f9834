using Skyway.Engine.Core;
using Skyway.Engine.Services.Fakes;
using Skyway.Engine.Storage;
using Skyway.Engine.UI;
using Skyway.Game.garage;
using Skyway.Game.services;

namespace Skyway.Testing;

/// <summary>A live garage mounted in a panel of a test scene with the service object and a fake
/// placement video network, one frame run.</summary>
public sealed class GarageFixture
{
    public const string SceneName = "GarageTest";

    private GarageFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public PreferencesStore Store => Host.Store;
    public Scene Scene => Host.ActiveScene!;
    public VehicleSelection Garage => Scene.FindAnywhere("GaragePanel")!.GetComponent<VehicleSelection>()!;
    public SceneObject Panel => Garage.SceneObject;
    /// <summary>The placement video network; its "rewardedVideo" is ready, and a shown video ends when the test says.</summary>
    public FakePlacementAdNetwork Videos { get; } = new() { FinishOnShow = false, ReadyPlacements = { AllAdsSettings.PlacementName } };

    /// <param name="cars">The catalogue; the game's by default.</param>
    /// <param name="prepare">Runs on the store before the garage opens (a player's earlier progress).</param>
    public static GarageFixture Open(IReadOnlyList<GarageCar>? cars = null, Action<PreferencesStore>? prepare = null)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        var fixture = new GarageFixture(host);
        host.Catalogue.Register(SceneName, scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = canvas.CreateChild("GaragePanel");
            panel.AddComponent<UIRect>().Stretch();
            var parts = GaragePanel.Build(panel, cars);
            AllAdsSettings.CreateIn(scene);
        });
        host.Services.PlacementAds = fixture.Videos;
        host.Services.Device.MemoryOverrideMB = 4096;
        prepare?.Invoke(host.Store);
        host.LoadSceneNow(SceneName);
        host.Step();
        AllAdsSettings.Instance!.Initialize_GameplayAds();
        return fixture;
    }

    /// <summary>Twelve cars at <paramref name="price"/> each (car 0 free): two more than the store has keys for.</summary>
    public static IReadOnlyList<GarageCar> TwelveCars(int price) =>
        Enumerable.Range(0, 12).Select(i => GarageCatalogue.Cars[i % 10] with { Price = i == 0 ? 0 : price }).ToArray();

    public void Click(string name) => Host.Click(name);

    /// <summary>Browses right to car <paramref name="index"/> with the arrow, a frame after each click.</summary>
    public void ShowCar(int index)
    {
        while (Garage.ShownIndex < index)
        {
            Click("RightArrow");
            Host.Step();
        }
    }

    public bool Shown(string name) => Scene.FindAnywhere(name)!.ActiveInHierarchy;

    public int Coins
    {
        get => Store.GetInt("TotalEarning");
        set => Store.SetInt("TotalEarning", value);
    }
}
