/*
 * Turns the program's arguments into options to run with or an exit code, with one line of reason
 * for a mistake. The constructor registers the options on one root command, and Parse then works
 * in stages, any of which can end it: the library's parsing with the value parsers below, a help
 * or version action, paths made full, and Check. Check comes last because it compares the finished
 * options with one another, with the scene catalogue and with the disk. The helpers report a
 * mistake as text or as an error on the argument's result, and Parse turns either into a failed
 * LaunchResult.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.replay;
using Skyway.Proof;

namespace Skyway.Desktop.Launch;

/// <summary>
/// Reads the program's command line into <see cref="LaunchOptions"/>: every value checked, every
/// mistake reported as one line (exit code 2), help and version shown by the library.
/// </summary>
/// <remarks>Needs no window, so tests call it directly.</remarks>
public sealed class LaunchParser
{
    /// <summary>
    /// Check looks here both for the name given to --scene and for whether the editor scene exists
    /// at all.
    /// </summary>
    private readonly SceneCatalogue _scenes;
    private readonly string _defaultDataDirectory;
    private readonly RootCommand _root = new("Skyway: a car-stunt game on elevated obstacle courses.");

    private readonly Option<string?> _dataDir = new("--data-dir") { HelpName = "DIR", Description = "Folder of progress, settings, log and screenshots." };
    private readonly Option<bool> _headless = new("--headless") { Description = "No window and no sound; frames run as fast as the machine allows." };
    private readonly Option<string?> _scene = new("--scene") { HelpName = "NAME", Description = "Open this scene of the catalogue first (for example Lab)." };
    private readonly Option<RaceRequest?> _race = new("--race") { HelpName = "RACE", Description = $"Start this race at once: {RaceRequest.Grammar}.", CustomParser = ParseRace };
    /// <summary>
    /// Null when not given, which keeps "no choice" apart from car 0 in the options; a race turns
    /// that null into car 0.
    /// </summary>
    private readonly Option<int?> _car = new("--car") { HelpName = "N", Description = "Player car 0 to 9.", CustomParser = r => WholeNumber(r, 0, RaceRequest.Cars - 1) };
    private readonly Option<int?> _car2 = new("--car2") { HelpName = "N", Description = "Second player's car 0 to 9 in a duo: race.", CustomParser = r => WholeNumber(r, 0, RaceRequest.Cars - 1) };
    private readonly Option<bool> _autopilot = new("--autopilot") { Description = "The AI driver drives the player car." };
    /// <summary>
    /// Taken as plain text without a parser of its own, so a bad value passes the library's parsing
    /// and is caught by Check.
    /// </summary>
    private readonly Option<string?> _driver = new("--driver") { HelpName = "ai|keys[:KIND[:SEED]]", Description = $"Who drives the player car: the AI driver (as --autopilot) or a model of a person at the keyboard, the average tapper unless KIND names another: {string.Join(", ", PersonModel.Kinds)} (noisy takes a SEED)." };
    private readonly Option<double?> _maxSeconds = new("--max-seconds") { HelpName = "S", Description = "End a race run after S seconds of game time.", CustomParser = PositiveSeconds };
    private readonly Option<int?> _frames = new("--frames") { HelpName = "N", Description = "Run N frames, then quit.", CustomParser = r => WholeNumber(r, 1, int.MaxValue) };
    private readonly Option<string?> _screenshot = new("--screenshot") { HelpName = "FILE", Description = "Save the last of the --frames as this PNG." };
    private readonly Option<int?> _memoryMb = new("--memory-mb") { HelpName = "M", Description = "Device memory in MB the game sees (quality tiers).", CustomParser = r => WholeNumber(r, 1, int.MaxValue) };
    private readonly Option<bool> _fps = new("--fps") { Description = "Show a frame counter." };
    private readonly Option<bool> _noVsync = new("--no-vsync") { Description = "Do not wait for the display between frames (for measuring)." };
    private readonly Option<string?> _edit = new("--edit") { HelpName = "FILE", Description = "Open this player's course file in the editor." };
    private readonly Option<string?> _verify = new("--verify") { HelpName = "FILE", Description = "Prove this player's course file headless with the autopilot and two people at the keys; prints 'verify: playable|draft author=SECONDS' and a line per failure, exits 0 playable, 1 draft." };
    private readonly Option<string?> _replay = new("--replay") { HelpName = "FILE", Description = "Open this replay in the viewer; with --headless play it through and print its time, steps and course." };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Show every diagnostic line in the terminal, not only warnings and errors." };

    /// <param name="scenes">The catalogue that <c>--scene</c> names must be in.</param>
    /// <param name="defaultDataDirectory">The data folder when <c>--data-dir</c> is not given.</param>
    public LaunchParser(SceneCatalogue scenes, string defaultDataDirectory)
    {
        _scenes = scenes;
        _defaultDataDirectory = defaultDataDirectory;
        // An option declared above is recognised on the command line because it stands in this
        // list, so a new one must be added here too.
        Option[] all = [_dataDir, _headless, _scene, _race, _car, _car2, _autopilot, _driver, _maxSeconds, _frames, _screenshot, _memoryMb, _fps, _noVsync, _edit, _verify, _verbose, _replay];
        foreach (var option in all) _root.Options.Add(option);
        // --version is answered whatever else is given, as --help is.
        foreach (var version in _root.Options.OfType<VersionOption>()) version.Validators.Clear();
    }

    /// <summary>Parses <paramref name="args"/>; help and version text go to <paramref name="output"/>.</summary>
    public LaunchResult Parse(IReadOnlyList<string> args, TextWriter output)
    {
        // No @file expansion: an argument is always taken as written.
        var parsed = _root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Errors are handled before any action or value is looked at, so a bad command line ends
        // with this program's exit code and single line. Distinct drops a message that would
        // otherwise be repeated.
        if (parsed.Errors.Count > 0)
            return LaunchResult.Fail(string.Join("; ", parsed.Errors.Select(e => e.Message).Distinct()));
        // The root command is given no action of its own, so one found here belongs to the
        // library, such as help or version. Setting an action on the root would make ordinary runs
        // end here.
        if (parsed.Action is not null)
            return LaunchResult.Exit(parsed.Invoke(new InvocationConfiguration { Output = output, Error = output }));

        // FullPath returns null on success, so the pattern matches a failure. The default folder
        // stands in for an absent option; --data-dir with an empty value is not null and is
        // refused.
        if (FullPath(_dataDir, parsed.GetValue(_dataDir) ?? _defaultDataDirectory, out string dataDirectory) is { } badFolder)
            return LaunchResult.Fail(badFolder);
        // Stays null when the option is absent, because && then skips FullPath; the same holds for
        // the paths below.
        string? screenshot = null;
        if (parsed.GetValue(_screenshot) is { } shot && FullPath(_screenshot, shot, out screenshot) is { } badShot)
            return LaunchResult.Fail(badShot);

        string? edit = null, verify = null, raceFile = null;
        if (parsed.GetValue(_edit) is { } editText && FullPath(_edit, editText, out edit) is { } badEdit) return LaunchResult.Fail(badEdit);
        if (parsed.GetValue(_verify) is { } verifyText && FullPath(_verify, verifyText, out verify) is { } badVerify) return LaunchResult.Fail(badVerify);
        // File is set here for a race read from a course file; its full form replaces the typed
        // one when the race is copied into the options.
        if (parsed.GetValue(_race)?.File is { } raceText && FullPath(_race, raceText, out raceFile) is { } badRace) return LaunchResult.Fail($"{badRace} (file:PATH)");
        string? replay = null;
        if (parsed.GetValue(_replay) is { } file && FullPath(_replay, file, out replay) is { } badReplay)
            return LaunchResult.Fail(badReplay);

        // Built before the options are checked against each other, so it must not leave this
        // method until Check has passed it. A duo race with --car 3 alone gets Car 3 and Car2 0,
        // while another race gets a null Car2 even if --car2 was typed. Person's reason for a bad
        // driver is dropped here, and Check asks for it again.
        var options = new LaunchOptions
        {
            DataDirectory = dataDirectory,
            DataDirectoryGiven = parsed.GetValue(_dataDir) is not null,
            Headless = parsed.GetValue(_headless),
            Scene = parsed.GetValue(_scene),
            Race = parsed.GetValue(_race) is { } race
                ? race with { Car = parsed.GetValue(_car) ?? 0, Car2 = race.IsDuo ? parsed.GetValue(_car2) ?? 0 : null, File = raceFile }
                : null,
            Edit = edit,
            Verify = verify,
            Car = parsed.GetValue(_car),
            Autopilot = parsed.GetValue(_autopilot) || parsed.GetValue(_driver) == "ai",
            Person = Person(parsed.GetValue(_driver), out _),
            MaxSeconds = parsed.GetValue(_maxSeconds),
            Frames = parsed.GetValue(_frames),
            Screenshot = screenshot,
            MemoryMb = parsed.GetValue(_memoryMb),
            ShowFps = parsed.GetValue(_fps),
            VSync = !parsed.GetValue(_noVsync),
            Verbose = parsed.GetValue(_verbose),
            ReplayFile = replay,
        };
        string? problem = Check(options, parsed);
        return problem is null ? LaunchResult.Run(options) : LaunchResult.Fail(problem);
    }

    /// <summary>What the options say together that no single value shows.</summary>
    private string? Check(LaunchOptions o, ParseResult parsed)
    {
        // A data folder that does not exist yet passes; a file standing at that path does not.
        if (File.Exists(o.DataDirectory)) return $"--data-dir {o.DataDirectory} is a file, not a folder";
        if (o.Scene is { } scene && !_scenes.Contains(scene))
            return $"there is no scene '{scene}'; the scenes are {string.Join(", ", _scenes.Names.Order(StringComparer.Ordinal))}";
        if (o.Scene is not null && o.Race is not null) return "--race opens the race scene itself, so --scene cannot be used with it";
        // Counts what would open. --edit with --replay gives 2 and stops at the next line;
        // --replay with --race also gives 2, but without --edit or --verify it goes on to its own
        // message further down.
        int opens = (o.Scene is null ? 0 : 1) + (o.Race is null ? 0 : 1) + (o.Edit is null ? 0 : 1) + (o.Verify is null ? 0 : 1) + (o.ReplayFile is null ? 0 : 1);
        if (opens > 1 && (o.Edit is not null || o.Verify is not null)) return "--scene, --race, --edit, --verify and --replay each say what the run opens: give one of them";
        // Pairs the name shown in the message with its path; options not given have a null path
        // and are skipped.
        foreach (var (option, path) in new[] { (_edit.Name, o.Edit), (_verify.Name, o.Verify), ("--race file:", o.Race?.File) })
        {
            if (path is null) continue;
            // Tested before File.Exists, which is false for a folder too and would report it as
            // missing.
            if (Directory.Exists(path)) return $"{option} {path} is a folder, not a course file";
            if (!File.Exists(path)) return $"{option} {path}: there is no such file";
        }
        if (o.Edit is not null && !_scenes.Contains(Skyway.Game.state.SceneNames.Editor)) return "--edit needs the editor, which this build of the game lacks";
        if (o.ReplayFile is not null && (o.Scene is not null || o.Race is not null)) return "--replay opens the replay viewer itself, so --scene and --race cannot be used with it";
        // Person is null for ai and for a missing option as well, so both are ruled out before
        // null is read as a mistake.
        if (parsed.GetValue(_driver) is { } driver && driver != "ai" && o.Person is null)
        {
            // Read a second time for the reason. A value such as "robot" lacks the keys: prefix
            // and leaves the reason empty, which selects the general message.
            Person(driver, out string why);
            return why != "" ? $"--driver {driver}: {why}" : $"--driver must be ai, keys or keys:KIND, not '{driver}'";
        }
        // Asks the parse result because Parse has already dropped the second car from a race that
        // is not a duo.
        if (parsed.GetValue(_car2) is not null && o.Race is not { IsDuo: true }) return "--car2 is the second player's car, so it needs a two-player --race duo:RACE";
        if (o.Person is not null && o.Race is { IsDuo: true }) return "--driver keys drives one player's keys; a duo: race takes --autopilot or two people";
        if (o.Person is not null && parsed.GetValue(_autopilot)) return "--autopilot is --driver ai, so it cannot be used with --driver keys";
        if (o.Headless)
        {
            // Implicit is false when the option was typed, whatever its value, so even --fps false
            // is refused with --headless.
            foreach (var windowOnly in new Option[] { _screenshot, _fps, _noVsync })
                if (parsed.GetResult(windowOnly) is { Implicit: false }) return $"{windowOnly.Name} needs the window, so it cannot be used with --headless";
        }
        if (o.Screenshot is { } shot)
        {
            if (o.Frames is null) return "--screenshot needs --frames N: the picture is taken of frame N";
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot writes a PNG, so its file must end in .png, not '{Path.GetFileName(shot)}'";
            // The path is full by now, so this yields its folder. A bare root, which has none, was
            // turned away by the .png test.
            if (!Directory.Exists(Path.GetDirectoryName(shot))) return $"--screenshot: the folder {Path.GetDirectoryName(shot)} does not exist";
            if (Directory.Exists(shot)) return $"--screenshot: {shot} is a folder, not a file";
        }
        return null;
    }

    /// <summary>The person of <c>keys</c> or <c>keys:KIND[:SEED]</c>; null for anything else, with
    /// <paramref name="error"/> saying what is wrong with a <c>keys:</c> value.</summary>
    private static PersonModel? Person(string? driver, out string error)
    {
        error = "";
        if (driver == "keys") return PersonModel.Default;
        if (driver is null || !driver.StartsWith("keys:", StringComparison.Ordinal)) return null;
        // Passes on what follows the prefix: "keys:noisy:7" is read as "noisy:7".
        return PersonModel.TryParse(driver["keys:".Length..], out var person, out error) ? person : null;
    }

    /// <summary>Longest path the command line takes; longer ones no file system here accepts.</summary>
    public const int MaxPathLength = 4096;

    /// <summary>The full form of a path given to <paramref name="option"/>, or why it is no path.</summary>
    private static string? FullPath(Option option, string text, out string full)
    {
        // Remains empty when a check before GetFullPath fails, so callers use it after a null
        // return.
        full = "";
        if (string.IsNullOrWhiteSpace(text)) return $"{option.Name} needs a path, not an empty value";
        if (text.Contains('\0', StringComparison.Ordinal)) return $"{option.Name}: a path cannot hold a NUL character";
        // A byte that is no UTF-8 arrives as U+FFFD: taken as it came, the path would name another folder.
        if (text.Contains('\uFFFD', StringComparison.Ordinal)) return $"{option.Name}: the path holds a byte that is not UTF-8 (shown as '{Shortened(text)}'); give it in UTF-8";
        try
        {
            // Resolves a relative path against the current folder and folds "." and ".." without
            // requiring that anything exists there.
            full = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            return $"{option.Name}: '{Shortened(text)}' is not a usable path ({e.Message})";
        }
        // Measured on the full form, since a short relative path grows by the current folder.
        if (full.Length > MaxPathLength) return $"{option.Name}: the path is {full.Length} characters long; at most {MaxPathLength} are taken";
        string? longName = full.Split(Path.DirectorySeparatorChar).FirstOrDefault(part => part.Length > 255);
        if (longName is not null) return $"{option.Name}: the name '{Shortened(longName)}' is longer than the 255 characters a file name may have";
        return null;
    }

    /// <summary>
    /// Keeps quoted values to 60 characters: one of 61 becomes its first 57 and three dots.
    /// </summary>
    private static string Shortened(string text) => text.Length <= 60 ? text : text[..57] + "...";

    // The race is read in car 0; --car, checked on its own, is put in once both are read.
    private static RaceRequest? ParseRace(ArgumentResult result)
    {
        if (RaceRequest.TryParse(result.Tokens[0].Value, 0, out var race, out var error)) return race;
        // The added error is what fails the parse; Parse stops on it before the null below is
        // read.
        result.AddError($"--race: {error}");
        return null;
    }

    private static int? WholeNumber(ArgumentResult result, int min, int max)
    {
        string text = result.Tokens[0].Value;
        // NumberStyles.None takes digits alone, so "-1", "+3" and " 5" fail, as does a number too
        // large for an int. With a range of 0 to 9, "12" parses but fails the upper bound.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
        // A maximum of int.MaxValue stands for no limit, so the message names the minimum alone.
        string range = max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}";
        result.AddError($"{OptionName(result)} must be {range}, not '{text}'");
        return null;
    }

    private static double? PositiveSeconds(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // Float with the invariant culture takes "2.5" and "1e3" but not "2,5", whatever the
        // user's locale. IsFinite is needed because TryParse accepts infinity, which is also above
        // 0.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s > 0) return s;
        result.AddError($"{OptionName(result)} must be a number of seconds above 0, not '{text}'");
        return null;
    }

    /// <summary>
    /// The option's result is the parent of its argument's result, which lets the number parsers
    /// serve several options and still name the right one.
    /// </summary>
    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "the value";
}
