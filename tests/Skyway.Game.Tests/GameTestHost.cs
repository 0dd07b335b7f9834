using Skyway.Engine.Core;

namespace Skyway.Game.Tests;

/// <summary>A headless host whose one scene "Test" the test builds itself.</summary>
public static class GameTestHost
{
    public static HeadlessHost Loaded(Action<Scene> build)
    {
        var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        host.Catalogue.Register("Test", build);
        host.LoadSceneNow("Test");
        return host;
    }
}
