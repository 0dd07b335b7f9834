using Skyway.Desktop.Headless;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;

namespace Skyway.Desktop.Launch;

/// <summary>The program: reads the command line, then runs the game with or without a window.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        // The catalogue is the game's, so --scene is checked against the real scene names.
        var catalogue = new GameHost(new HostOptions());
        GameSetup.Configure(catalogue);
        var result = new LaunchParser(catalogue.Catalogue, HostOptions.DefaultDataDirectory()).Parse(args, Console.Out);
        catalogue.Dispose();
        if (result.Options is not { } options)
        {
            if (result.Error is { } error) Console.Error.WriteLine($"skyway: {error}");
            return result.ExitCode;
        }
        return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
    }
}
