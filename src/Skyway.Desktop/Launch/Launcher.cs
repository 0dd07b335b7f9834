using Skyway.Desktop.Headless;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.track.course;

namespace Skyway.Desktop.Launch;

/// <summary>The program: reads the command line, then runs the game with or without a window.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        LaunchResult result;
        // The catalogue is the game's, so --scene is checked against the real scene names.
        using (var catalogue = new GameHost(new HostOptions()))
        {
            try
            {
                GameSetup.Configure(catalogue);
            }
            catch (CourseFormatException e)
            {
                Console.Error.WriteLine($"skyway: {e.Message}");
                return ExitCodes.BrokenContent;
            }
            result = new LaunchParser(catalogue.Catalogue, HostOptions.DefaultDataDirectory()).Parse(args, Console.Out);
        }
        if (result.Options is not { } options)
        {
            if (result.Error is { } error) Console.Error.WriteLine($"skyway: {error}");
            return result.ExitCode;
        }
        return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
    }
}
