using Skyway.Engine.Core;
using Skyway.Game;

namespace Skyway.Testing;

/// <summary>Headless hosts for tests: scenes the test builds itself, or the whole game.</summary>
public static class TestHost
{
    public static HeadlessHost With(params (string Name, Action<Scene> Build)[] scenes)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        foreach (var (name, build) in scenes) host.Catalogue.Register(name, build);
        return host;
    }

    /// <summary>A host with one scene "Test", already loaded and live.</summary>
    public static HeadlessHost Loaded(Action<Scene> build)
    {
        var host = With(("Test", build));
        host.LoadSceneNow("Test");
        return host;
    }

    /// <summary>A fresh start of the game, headless: a new game state and the game's scenes
    /// registered; nothing loaded yet, and the outside services are the host's stand-ins.</summary>
    /// <param name="dataDirectory">The data folder; null keeps everything in memory.</param>
    public static HeadlessHost Game(int seed, string? dataDirectory = null)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = seed, DataDirectory = dataDirectory });
        GameSetup.Configure(host);
        return host;
    }
}
