using Skyway.Desktop.Headless;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game;
using Skyway.Game.track.course;

namespace Skyway.Desktop;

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
        using var folder = TakeDataFolder(options.DataDirectory, out int refused, out string? why);
        if (folder is null)
        {
            Console.Error.WriteLine($"skyway: {why}");
            return refused;
        }
        return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
    }

    /// <summary>The data folder's lock for this run; null with the exit code and the one-line reason
    /// when another instance holds it or the folder cannot be made.</summary>
    public static DataFolderLock? TakeDataFolder(string folder, out int exitCode, out string? reason)
    {
        var held = DataFolderLock.TryTake(folder, out string? problem);
        exitCode = held is not null ? ExitCodes.Ok : problem is null ? ExitCodes.DataFolderInUse : ExitCodes.BadArguments;
        reason = held is not null ? null
            : problem is null ? $"the game is already running with the data folder {folder}"
            : $"--data-dir: {problem}";
        return held;
    }
}
