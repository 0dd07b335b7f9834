using Skyway.Engine.Core;
using Skyway.Engine.Services;
using Skyway.Game.editor;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.scenes;
using Skyway.Game.services;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game;

/// <summary>
/// Where the game is put together: the program, the bench and the tests start it through here.
/// A run of the program is <see cref="Prepare"/>; the bench and the tests keep their own outside
/// services and call <see cref="Configure"/>, then <see cref="Open"/>.
/// </summary>
public static class GameSetup
{
    private static readonly ISceneBuilder[] Builders = typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(ISceneBuilder).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneBuilder)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray();

    private static readonly ISceneFamily[] Families = typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(ISceneFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneFamily)Activator.CreateInstance(t)!)
        .ToArray();

    /// <summary>The host of a run of the program: progress and log in <paramref name="dataDirectory"/>;
    /// the terminal shows the log's warnings and errors, or every line when <paramref name="verbose"/>.</summary>
    public static HostOptions HostOptionsFor(string dataDirectory, bool verbose = false) =>
        new() { DataDirectory = dataDirectory, LogToStandardError = verbose, WarningsToStandardError = true };

    /// <summary>
    /// A run of the program: analytics kept beside the host's log, the sponsor clip in both
    /// ad-network roles, the game's scenes registered and the first scene or race opened.
    /// </summary>
    public static void Prepare(GameHost host, StartOptions start)
    {
        string dataDirectory = host.Options.DataDirectory
            ?? throw new ArgumentException("a run of the game keeps its progress in a data folder", nameof(host));
        host.Services.Device.MemoryOverrideMB = start.MemoryMb;
        host.Services.Analytics = new LocalAnalytics(host.Options.LogFolder ?? dataDirectory);
        SponsorClip.Install(host);
        Configure(host);
        Open(host, start);
    }

    /// <summary>Reads the game's content, registers every scene builder of the game and its aliases,
    /// and every scene of each family.</summary>
    /// <exception cref="CourseFormatException">The content is missing or broken.</exception>
    public static void Configure(GameHost host)
    {
        Verify.PrepareGame = Configure;
        ReadContent();
        // The player's settings reach the mixer, the renderer, the window and the keys before any scene.
        var settings = PlayerSettings.Of(host);
        RecordBook.Of(host).Settings = new PlayerGhostSettings(settings);
        RecordKeys.StampShipped(RecordBook.Of(host), CourseCatalogue.Shipped);
        ReplayShelf.Of(host).Limit = () => settings.Current.ReplaysKept;
        ReplayShelf.Of(host).PlayerCourse = PlayerCourseFiles.Of(host).ByHash;
        RegisterScenes(host);
    }

    /// <summary>Reads and checks the shipped courses, once per process: a broken or missing file stops
    /// the game at start-up, with its name and piece, not in the middle of a race.</summary>
    /// <exception cref="CourseFormatException">The content is missing or broken.</exception>
    public static void ReadContent() => _ = CourseCatalogue.Shipped;

    /// <summary>Puts every scene's name into <paramref name="host"/>'s catalogue; the scenes read the
    /// content only when they are built, so this needs none.</summary>
    public static void RegisterScenes(GameHost host)
    {
        foreach (var builder in Builders)
        {
            host.Catalogue.Register(builder.Name, builder.Build);
            foreach (var alias in builder.Aliases) host.Catalogue.Alias(alias, builder.Name);
        }
        foreach (var family in Families)
            foreach (var (name, build) in family.Scenes) host.Catalogue.Register(name, build);
    }

    /// <summary>Starts the race of <paramref name="start"/>, else loads its scene or the first scene, now.</summary>
    public static void Open(GameHost host, StartOptions start)
    {
        if (start.Race is { IsDuo: true } duo)
        {
            PlayerCourseRace.Leave(host);
            DuoLaunch.Start(host, duo, start.Autopilot);
        }
        else if (start.Race is { } race)
        {
            if (start.RaceCourse is { } course) PlayerCourseRace.Start(host, course, testDrive: false, car: race.Car, autopilot: start.Autopilot, driver: start.Driver);
            else
            {
                PlayerCourseRace.Leave(host);
                RaceLaunch.Start(host, race, start.Autopilot, start.Driver);
            }
        }
        else if (start.EditFile is { } file)
        {
            EditorStart.Of(host).File = file;
            host.LoadSceneNow(SceneNames.Editor);
        }
        else if (start.Replay is { } replay) ReplayLaunch.Open(host, replay);
        else host.LoadSceneNow(start.Scene ?? FirstScene(host.Catalogue));
    }

    /// <summary>The scene a run opens without a scene named: "Splash", where the game begins; in a
    /// catalogue without it, "Lab", else the catalogue's first scene.</summary>
    public static string FirstScene(SceneCatalogue catalogue) =>
        catalogue.Contains(SceneNames.Splash) ? SceneNames.Splash : catalogue.Contains("Lab") ? "Lab" : catalogue.Names.First();
}
