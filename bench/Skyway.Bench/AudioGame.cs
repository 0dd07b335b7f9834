using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Bench;

/// <summary>A headless game whose sound is mixed offline as it runs: a race on autopilot or the menu.</summary>
public sealed class AudioGame : IDisposable
{
    /// <summary>Speeds at and above this are cruising, km/h.</summary>
    public const float CruisingKmh = 60f;

    private AudioGame(int sound, int music)
    {
        Host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(Host);
        Host.Services.Audio.Backend = Mix;
        Host.Store.SetInt("ProfileSetUp", 1);
        Host.Store.SetInt("Sound", sound);
        Host.Store.SetInt("Music", music);
    }

    public HeadlessHost Host { get; }

    public OfflineMix Mix { get; } = new();

    public GamePlayManager Controller => RaceLaunch.Race(Host)!;

    public static AudioGame OfRace(string race, int sound = 0, int music = 0)
    {
        var game = new AudioGame(sound, music);
        RaceRequest.TryParse(race, 0, out var request, out _);
        RaceLaunch.Start(game.Host, request!, autopilot: true);
        return game;
    }

    public static AudioGame Menu(int sound = 0, int music = 0)
    {
        var game = new AudioGame(sound, music);
        game.Host.LoadSceneNow("MAIN MENU");
        return game;
    }

    /// <summary>100 ms of sound, by its first sample.</summary>
    public int Stretch => Mix.Rate / 10;

    /// <summary>Drives the race to its end (or 40 s) and gives where each 100 ms stretch that the
    /// car spent at cruising speed starts.</summary>
    public List<int> Cruise()
    {
        var car = Controller.PlayerCar.GetComponent<CarController>()!;
        var starts = new List<int>();
        for (int i = 0; i < 400 && Controller.Phase != RacePhase.Won; i++)
        {
            int at = Mix.Length;
            Host.Step(6);
            if (Math.Abs(car.SpeedKmh) >= CruisingKmh) starts.Add(at);
        }
        return starts;
    }

    /// <summary>The median level of <paramref name="heard"/> over the stretches at <paramref name="starts"/>.</summary>
    public double Level(ReadOnlySpan<float> heard, List<int> starts)
    {
        var levels = new List<double>();
        foreach (int at in starts) levels.Add(Loudness.Rms(heard.Slice(at, Stretch)));
        levels.Sort();
        return levels.Count == 0 ? 0 : levels[levels.Count / 2];
    }

    public void Dispose() => Host.Dispose();
}
