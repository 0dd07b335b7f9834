using Skyway.Engine.Core;

namespace Skyway.Testing;

/// <summary>Headless hosts for tests, with the scenes the test builds itself.</summary>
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
}
