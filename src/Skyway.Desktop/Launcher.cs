using Skyway.Desktop.Headless;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Platform;
using Skyway.Desktop.Text;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game;
using Skyway.Game.editor;
using Skyway.Game.records;
using Skyway.Game.replay;
using Skyway.Game.track.course;

namespace Skyway.Desktop;

/// <summary>The program: reads the command line, then runs the game with or without a window.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        WindowsConsole.AttachToParent();
        LaunchResult result;
        // The catalogue holds the scenes' names alone, so --help, --version and a mistake in the
        // options are answered whatever state the content is in.
        using (var catalogue = new GameHost(new HostOptions()))
        {
            GameSetup.RegisterScenes(catalogue);
            result = new LaunchParser(catalogue.Catalogue, HostOptions.DefaultDataDirectory()).Parse(args, Console.Out);
        }
        if (result.Options?.InUsersFolders() is not { } options)
        {
            if (result.Error is { } error) Console.Error.WriteLine($"skyway: {error}");
            return result.ExitCode;
        }
        if (ContentProblem(options) is { } broken)
        {
            Console.Error.WriteLine($"skyway: {broken}");
            return ExitCodes.BrokenContent;
        }
        if (options.Race?.File is { } raceFile)
        {
            var courseFile = PlayerCourseFiles.Read(raceFile);
            if (courseFile.Course is not { } course)
            {
                Console.Error.WriteLine($"skyway: {raceFile}: {courseFile.Damage}");
                return ExitCodes.BrokenContent;
            }
            options = options with { RaceCourse = course };
        }
        VerifyDriver.Standard = VerifyDrivers.People();
        Verify.PrepareGame = GameSetup.Configure;
        if (options.ReplayFile is { } file)
        {
            if (ReadReplay(file, out string problem) is not { } replay)
            {
                Console.Error.WriteLine($"skyway: replay {file}: {problem}");
                return ExitCodes.BrokenContent;
            }
            options = options with { Replay = replay };
        }
        // VERIFY races in games that keep no files: it runs beside a game that holds the data folder.
        if (options.Verify is { } verify) return VerifyRunner.Run(options, verify);
        using var folder = TakeDataFolder(options.DataDirectory, out int refused, out string? why);
        if (folder is null)
        {
            Console.Error.WriteLine($"skyway: {why}");
            return refused;
        }
        if (folder.Note is { } note) Console.Error.WriteLine($"skyway: {note}");
        return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
    }

    /// <summary>The replay in <paramref name="file"/> when it can be played on the game's courses;
    /// null with why not (missing, damaged, truncated, foreign, its course changed since).</summary>
    public static Replay? ReadReplay(string file, out string problem)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) { problem = "no such file"; return null; }
            if (info.Length > RecordFiles.MaxGhostBytes) { problem = $"larger than {RecordFiles.MaxGhostBytes / DataFile.Megabyte} MB"; return null; }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return ReplayShelf.Check(bytes, out var replay, out problem) == ReplayLoad.Ready ? replay : null;
    }

    /// <summary>What is missing or broken in the content beside the program (the courses, and for
    /// the window the UI's fonts), as one line; null when it is whole.</summary>
    public static string? ContentProblem(LaunchOptions options)
    {
        try
        {
            GameSetup.ReadContent();
        }
        catch (CourseFormatException e)
        {
            return e.Message;
        }
        if (options.Headless) return null;
        foreach (string font in (string[])[FontSet.RegularPath, FontSet.BoldPath])
            if (!File.Exists(font)) return $"the UI's font {font} is missing; the game's content is incomplete: install the game again";
        return null;
    }

    /// <summary>The data folder's lock for this run; null with the exit code and the one-line reason
    /// when another instance holds it or the folder cannot be made. Once it is held, the temporary
    /// files that writes of earlier runs left (a kill in the middle) are removed, ghosts included:
    /// no other game can be writing them.</summary>
    public static DataFolderLock? TakeDataFolder(string folder, out int exitCode, out string? reason)
    {
        var started = DateTime.UtcNow;
        var held = DataFolderLock.TryTake(folder, out string? problem);
        if (held is { Held: true, Note: null })
        {
            AtomicFile.DeleteStale(folder, started);
            AtomicFile.DeleteStale(Path.Combine(folder, RecordBook.GhostFolder), started);
            AtomicFile.DeleteStale(Path.Combine(folder, ReplayShelf.Folder), started);
        }
        exitCode = held is not null ? ExitCodes.Ok : problem is null ? ExitCodes.DataFolderInUse : ExitCodes.BadArguments;
        reason = held is not null ? null
            : problem is null ? $"the game is already running with the data folder {folder}"
            : $"--data-dir: {problem}";
        return held;
    }
}
