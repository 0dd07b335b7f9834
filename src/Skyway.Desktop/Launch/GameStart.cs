using Skyway.Engine.Core;
using Skyway.Engine.Services;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.services;

namespace Skyway.Desktop.Launch;

/// <summary>What every run does before its first frame, with or without a window.</summary>
public static class GameStart
{
    /// <summary>The scene a run opens without <c>--scene</c>: the splash screen once the game has it, else the content lab.</summary>
    public static string FirstScene(SceneCatalogue catalogue) =>
        catalogue.Contains("Splash") ? "Splash" : catalogue.Contains("Lab") ? "Lab" : catalogue.Names.First();

    public static HostOptions HostOptionsFor(LaunchOptions options) =>
        new() { DataDirectory = options.DataDirectory, LogToStandardError = true };

    /// <summary>Registers the game's scenes, applies the options and loads the first scene.</summary>
    public static void Prepare(GameHost host, LaunchOptions options)
    {
        host.Services.Device.MemoryOverrideMB = options.MemoryMb;
        host.Services.Analytics = new LocalAnalytics(options.DataDirectory);
        SponsorClip.Install(host);
        GameSetup.Configure(host);
        if (options.Race is { } race) RaceLaunch.Start(host, race, options.Autopilot, options.KeyboardDriver);
        else host.LoadSceneNow(options.Scene ?? FirstScene(host.Catalogue));
    }

    /// <summary>True when the game asked to quit.</summary>
    public static bool QuitRequested(GameHost host) => host.Services.QuitRequested;
}
