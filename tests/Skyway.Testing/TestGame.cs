using Skyway.Engine.Core;
using Skyway.Game;

namespace Skyway.Testing;

/// <summary>The whole game on a headless host, for tests.</summary>
public static class TestGame
{
    /// <summary>A fresh start of the game, headless: a new game state and the game's scenes
    /// registered; nothing loaded yet, and the outside services are the host's stand-ins.</summary>
    /// <param name="dataDirectory">The data folder; null keeps everything in memory.</param>
    public static HeadlessHost Start(int seed, string? dataDirectory = null)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = seed, DataDirectory = dataDirectory });
        GameSetup.Configure(host);
        return host;
    }
}
