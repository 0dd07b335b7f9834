using Skyway.Game.content;
using Skyway.Game.track.land;

namespace Skyway.Bench;

/// <summary>Making the generated content from nothing: the whole library on one thread
/// (<c>build_all_ms</c>), the heaviest course's land and scenery (<c>land_ms</c>), both together
/// (<c>build_ms</c>, target ≤ 1.5 s) and preloaded on worker threads (<c>preload_ms</c>), each kind on its own,
/// and what one multiplayer race asks for on one thread (<c>race_set_ms</c>).</summary>
public sealed class ContentBench : IBenchGroup
{
    public string Name => "content";

    public string Takes => "5 s";

    public void Run(Report report)
    {
        report.Figure("build_all_ms", Median(lib => lib.BuildAll(), 5), "ms");
        // What a start makes: the whole library, then the heaviest course's land and its scenery.
        var heaviest = HeaviestRace.Course;
        report.Figure("land_ms", Median(_ => LandBuilder.Pieces(heaviest), 5), "ms");
        report.Figure("build_ms", Median(lib => { lib.BuildAll(); LandBuilder.Pieces(heaviest); }, 5), "ms");
        report.Figure("preload_ms", Median(lib => lib.Preload().Wait(), 5), "ms");
        report.Figure("pictures_ms", Median(lib => _ = lib.Pictures.All, 5), "ms");
        report.Figure("textures_ms", Median(lib => _ = lib.Textures.All, 5), "ms");
        report.Figure("cars_ms", Median(lib => _ = lib.Cars.All, 5), "ms");
        report.Figure("pieces_ms", Median(lib => _ = lib.Pieces.All, 5), "ms");
        report.Figure("sounds_ms", Median(lib => _ = lib.Sounds.All, 5), "ms");
        report.Figure("race_set_ms", Median(RaceSet, 5), "ms");
        report.Figure("car_picture_ms", Median(lib => _ = lib.Pictures.Car(9), 5), "ms");
    }

    // A multiplayer race: the player's and the opponent's car, the course pieces with their
    // materials, the mountain rocks, the countdown, the opponent identities, the car panel's
    // pictures and the race's sounds.
    private static void RaceSet(ContentLibrary lib)
    {
        _ = lib.Cars.Player(3);
        _ = lib.Cars.Opponent(0);
        _ = lib.Pieces.All;
        _ = lib.Textures.MountainVariants;
        _ = lib.Pictures.Countdown;
        _ = lib.Pictures.Avatars;
        _ = lib.Pictures.Flags;
        foreach (var icon in (string[])["Pause", "Respawn", "Coin"]) _ = lib.Pictures.Icon(icon);
        for (int car = 4; car < 10; car++) _ = lib.Pictures.Car(car);
        foreach (var clip in (string[])["Engine", "RaceMusic", "Crash", "Checkpoint", "Finish", "Coin", "CountdownBeep", "CountdownGo"])
            _ = lib.Sounds[clip];
    }

    // Each sample makes a fresh library, so nothing is cached from the one before; one warm-up round first.
    private static double Median(Action<ContentLibrary> build, int samples)
    {
        ContentLibrary? next = null;
        var times = Measure.Samples(() => build(next = new ContentLibrary()), warmup: 1, samples: samples);
        GC.KeepAlive(next);
        return Measure.Median(times);
    }
}
