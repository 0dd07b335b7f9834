using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.Services.Fakes;
using Skyway.Engine.Storage;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Testing;

/// <summary>
/// A headless game with a fake analytics service, started on a race as the command line starts
/// one. Every fixture begins as a fresh start of the game.
/// </summary>
public sealed class RaceFixture : IDisposable
{
    /// <param name="dataDirectory">The data folder; null keeps everything in memory.</param>
    public RaceFixture(int seed = 1, string? dataDirectory = null)
    {
        Host = TestGame.Start(seed, dataDirectory);
        Host.Services.Analytics = Analytics;
    }

    public HeadlessHost Host { get; }

    public FakeAnalytics Analytics { get; } = new();

    public PreferencesStore Store => Host.Store;

    public GamePlayManager Race => GamePlayManager.instance ?? throw new InvalidOperationException("no race has started");

    public SceneObject Car => Race.PlayerCar;

    public GameClock Clock => Host.Clock;

    /// <summary>From now on the game's sound is mixed offline as it runs, as a player would hear it.</summary>
    public OfflineMix Hear(float rampSeconds = Mixer.DefaultRampSeconds)
    {
        var mix = new OfflineMix(rampSeconds: rampSeconds);
        Host.Services.Audio.Backend = mix;
        return mix;
    }

    /// <summary>Launches <paramref name="race"/> (command-line form) and runs its first frame; with
    /// <paramref name="stillCamera"/> the chase camera leaves the rig where the set-up put it.</summary>
    public RaceFixture Launch(string race, int car = 0, bool autopilot = false, bool stillCamera = false)
    {
        Assert.True(RaceRequest.TryParse(race, car, out var request, out string error), error);
        GameSetup.Open(Host, new StartOptions { Race = request, Autopilot = autopilot });
        if (stillCamera) RaceLaunch.Race(Host)!._camera.GetComponent<ChaseCamera>()!.Enabled = false;
        Host.Step();
        return this;
    }

    /// <summary>The placed level's first object tagged <paramref name="tag"/> (a volume, a checkpoint).</summary>
    public SceneObject InLevel(string tag) =>
        Find(Race.currentLvlffff!, tag) ?? throw new InvalidOperationException($"the level has nothing tagged '{tag}'");

    /// <summary>Puts <paramref name="car"/> at rest in the middle of the placed level's first volume
    /// tagged <paramref name="tag"/> and runs the frames of the fixed step that reports the overlap.</summary>
    public void Drive(SceneObject car, string tag)
    {
        PutAt(car, InLevel(tag).Transform.Position);
        Host.Step(2);
    }

    /// <summary>The player's car into the first volume tagged <paramref name="tag"/>.</summary>
    public void EnterWithCar(string tag) => Drive(Car, tag);

    /// <summary>Moves <paramref name="car"/> to <paramref name="position"/> and stops it there.</summary>
    public static void PutAt(SceneObject car, Vector3 position)
    {
        car.Transform.Position = position;
        if (car.GetComponent<Rigidbody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private static SceneObject? Find(SceneObject root, string tag)
    {
        if (root.Tag == tag) return root;
        foreach (var child in root.Children)
            if (Find(child, tag) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
