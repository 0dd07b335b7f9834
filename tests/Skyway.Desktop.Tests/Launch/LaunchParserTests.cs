/*
 * Feeds argument lists to a LaunchParser and checks what comes back: filled Options for a good
 * line, or null Options with an exit code, and an error text when the line is bad. The constructor
 * gives the parser a small scene catalogue and a default data folder under a temp folder, and the
 * expected values lean on both. The parser also looks at the disk, so several tests first lay out
 * files or folders there. Only the driver test goes further and runs what the parser handed over
 * in a headless host.
 */
using Skyway.Desktop.Launch;
using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.state;

namespace Skyway.Desktop.Tests.Launch;

public sealed class LaunchParserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own folder and parser and nothing
    /// left by one case can sway another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-launch").FullName;
    private readonly LaunchParser _parser;

    public LaunchParserTests()
    {
        // The scenes build nothing, since only their names matter to the parser. The two names and
        // the alias all appear in the expected text for an unknown scene, so a change here must be
        // made there too.
        var scenes = new SceneCatalogue();
        scenes.Register("Lab", _ => { });
        scenes.Register("MAIN MENU", _ => { });
        scenes.Alias("MainMenu", "MAIN MENU");
        // The default folder is only named here, not created.
        _parser = new LaunchParser(scenes, Path.Combine(_dir, "default"));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Drops whatever the parser prints. The --version and --help tests need that text, so they
    /// call the parser directly with a writer of their own.
    /// </summary>
    private LaunchResult Parse(params string[] args) => _parser.Parse(args, TextWriter.Null);

    [Fact]
    public void No_options_opens_the_window_on_the_first_scene_with_the_default_data_folder()
    {
        var o = Parse().Options!;
        Assert.Equal(Path.Combine(_dir, "default"), o.DataDirectory);
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.True(o.VSync);
        Assert.False(o.ShowFps);
    }

    [Fact]
    public void Window_options_are_read_with_full_paths()
    {
        // Two rules show only in the values: the alias MainMenu comes back as typed, not turned
        // into MAIN MENU, and the check for .png ignores case, since shot.PNG is accepted. The
        // data folder does not exist yet, and that is no error.
        var o = Parse("--scene", "MainMenu", "--frames", "120", "--screenshot", Path.Combine(_dir, "shot.PNG"),
            "--data-dir", Path.Combine(_dir, "data"), "--fps", "--no-vsync", "--memory-mb", "1199").Options!;
        Assert.Equal("MainMenu", o.Scene);
        Assert.Equal(120, o.Frames);
        Assert.Equal(Path.Combine(_dir, "shot.PNG"), o.Screenshot);
        Assert.Equal(Path.Combine(_dir, "data"), o.DataDirectory);
        Assert.True(o.ShowFps);
        Assert.False(o.VSync);
        Assert.Equal(1199, o.MemoryMb);
    }

    [Fact]
    public void Headless_runs_take_frames_and_a_scene()
    {
        var o = Parse("--headless", "--frames", "3", "--scene", "Lab").Options!;
        Assert.True(o.Headless);
        Assert.Equal(3, o.Frames);
    }

    /// <summary>
    /// The expected request holds type, mode, level, opponent and car. Parts a race does not have
    /// are 0, so multi:7 gives mode 0 and level 7, and free gives 0 for both; an opponent that is
    /// not named is null, which keeps it apart from opponent 0. --car may stand before or after
    /// --race.
    /// </summary>
    [Theory]
    [InlineData("--race free", 0, PlayType.FreeDrive, 0, 0, null)]
    [InlineData("--race career:5:10 --car 3", 3, PlayType.Career, 5, 10, null)]
    [InlineData("--car 9 --race multi:7", 9, PlayType.Multiplayer, 0, 7, null)]
    [InlineData("--race multi:7:1 --car 9", 9, PlayType.Multiplayer, 0, 7, 1)]
    public void A_race_is_read_with_the_car_it_is_driven_in(string args, int car, int playType, int mode, int level, int? opponent) =>
        Assert.Equal(new RaceRequest(playType, mode, level, opponent, car), Parse(args.Split(' ')).Options!.Race);

    /// <summary>
    /// A car left out of a two-player race is car 0: duo:multi:4 with --car 7 gives cars 7 and 0,
    /// and duo:free with --car2 9 gives 0 and 9. The opponent is null throughout, as these races
    /// have no rival car.
    /// </summary>
    [Theory]
    [InlineData("--race duo:career:2:3 --car 0 --car2 5", PlayType.Career, 2, 3, 0, 5)]
    [InlineData("--race duo:multi:4 --car 7", PlayType.Multiplayer, 0, 4, 7, 0)]
    [InlineData("--car2 9 --race duo:free", PlayType.FreeDrive, 0, 0, 0, 9)]
    public void A_two_player_race_is_read_with_both_cars(string args, int playType, int mode, int level, int car, int car2) =>
        Assert.Equal(new RaceRequest(playType, mode, level, null, car, car2), Parse(args.Split(' ')).Options!.Race);

    /// <summary>
    /// Plain keys means tapper_average, and noisy without a seed means seed 1, so its model is
    /// named noisy_1.
    /// </summary>
    [Theory]
    [InlineData("", false, null)]
    [InlineData("--autopilot", true, null)]
    [InlineData("--driver ai", true, null)]
    [InlineData("--driver keys", false, "tapper_average")]
    [InlineData("--driver keys:tapper_skilled", false, "tapper_skilled")]
    [InlineData("--driver keys:holder_beginner", false, "holder_beginner")]
    [InlineData("--driver keys:noisy", false, "noisy_1")]
    [InlineData("--driver keys:noisy:3", false, "noisy_3")]
    public void The_driver_is_the_autopilot_or_the_person_handed_to_the_game(string args, bool autopilot, string? person)
    {
        // Without RemoveEmptyEntries, splitting an empty text would hand the parser one empty
        // argument instead of none.
        var start = Parse([.. args.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--race", "free"]).Options!.Start;
        Assert.Equal(autopilot, start.Autopilot);
        Assert.Equal(person is not null, start.Driver is not null);
        // The autopilot is a flag and not a Driver, so only the cases with a person go on to look
        // at the model.
        if (start.Driver is not { } driver) return;
        using var host = new HeadlessHost(new HostOptions());
        // Start.Driver is a delegate that fits out a scene object. To see which person it stands
        // for, the host loads a scene that gives it a new object, and the model is read from the
        // PersonDriver found on that object.
        host.Catalogue.Register("Test", scene => driver(scene.CreateObject("Driver")));
        host.LoadSceneNow("Test");
        var model = host.ActiveScene!.Find("Driver")!.GetComponent<Skyway.Proof.PersonDriver>()!.Model;
        Assert.Equal(person, model.Name);
        // A noisy person must have both aim wander and reaction jitter above 0. For the others the
        // test fails only if both are.
        Assert.Equal(person!.StartsWith("noisy", StringComparison.Ordinal), model.AimWander > 0f && model.ReactionJitter > 0f);
    }

    /// <summary>
    /// The expected text is only a part of the message, so a case may give a whole sentence or just
    /// the option's name. Many numbers stand one step outside their range: car 10 against 0 to 9,
    /// career mode 6 against 1 to 5, level 11 against 1 to 10.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "")]
    [InlineData("--frames 0", "--frames must be a whole number of at least 1, not '0'")]
    [InlineData("--frames ten", "--frames must be a whole number of at least 1, not 'ten'")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--memory-mb 1.5", "--memory-mb must be a whole number of at least 1, not '1.5'")]
    [InlineData("--car 10", "--car must be a whole number from 0 to 9, not '10'")]
    [InlineData("--max-seconds 0", "--max-seconds must be a number of seconds above 0, not '0'")]
    [InlineData("--max-seconds NaN", "--max-seconds must be a number of seconds above 0")]
    [InlineData("--race career:6:1", "career mode must be 1 to 5, not '6'")]
    [InlineData("--race career:2:11", "level must be 1 to 10, not '11'")]
    [InlineData("--race career:2", "is not a race; use free | career:MODE:LEVEL | multi:LEVEL[:OPPONENT]")]
    [InlineData("--race multi:3:2", "opponent car must be 0 to 1, not '2'")]
    [InlineData("--race free:1", "is not a race")]
    [InlineData("--race duo:multi:3:1", "a two-player race has no rival car")]
    [InlineData("--race duo:duo:free", "is not a race")]
    [InlineData("--race duo:career:9:1", "career mode must be 1 to 5, not '9'")]
    [InlineData("--race free --car2 3", "--car2 is the second player's car, so it needs a two-player --race duo:RACE")]
    [InlineData("--car2 10 --race duo:free", "--car2 must be a whole number from 0 to 9, not '10'")]
    [InlineData("--race duo:free --driver keys", "a duo: race takes --autopilot or two people")]
    [InlineData("--driver cars", "--driver must be ai, keys or keys:KIND, not 'cars'")]
    [InlineData("--driver keys:flier", "--driver keys:flier: there is no person 'flier'; the kinds are tapper_skilled, tapper_average, tapper_beginner, holder_skilled, holder_average, holder_beginner, noisy")]
    [InlineData("--driver keys:noisy:two", "the seed must be a whole number, not 'two'")]
    [InlineData("--driver keys:holder_skilled:2", "only the noisy person takes a seed")]
    [InlineData("--autopilot --driver keys:noisy:2", "--autopilot is --driver ai, so it cannot be used with --driver keys")]
    [InlineData("--scene Nowhere", "there is no scene 'Nowhere'; the scenes are Lab, MAIN MENU, MainMenu")]
    [InlineData("--scene Lab --race free", "--race opens the race scene itself")]
    [InlineData("--headless --fps", "--fps needs the window")]
    [InlineData("--headless --no-vsync", "--no-vsync needs the window")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames N")]
    [InlineData("--frames 2 --screenshot x.jpg", "must end in .png, not 'x.jpg'")]
    [InlineData("--frames 2 --screenshot missing/x.png", "does not exist")]
    [InlineData("--frames 2 --headless --screenshot x.png", "--screenshot needs the window")]
    public void Bad_arguments_exit_2_with_one_line_that_names_the_fault(string args, string expected)
    {
        // Puts x.png and x.jpg into the test's own folder, so that the folder exists and only the
        // intended fault is left. In missing/x.png the full path lands behind missing/, which
        // still names a folder that is not there. The .jpg case expects 'x.jpg' in quotes, so the
        // message must quote the file name and not its path.
        var result = _parser.Parse(args.Split(' ').Select(a => a.Replace("x.", Path.Combine(_dir, "x."))).ToArray(), TextWriter.Null);
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.BadArguments, result.ExitCode);
        Assert.Contains(expected, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    /// <summary>Values that would break the one line, or would quietly name another folder than the
    /// one typed, or a picture that cannot be written, are refused up front.</summary>
    [Theory]
    [InlineData("--race|free\n", "--race: 'free\\n' is not a race")]
    [InlineData("--scene|Lab\r\nMAIN MENU", "there is no scene 'Lab\\r\\nMAIN MENU'")]
    [InlineData("--bogus\tvalue", "--bogus\\tvalue")]
    [InlineData("--data-dir|/tmp/bad\uFFFDname", "--data-dir: the path holds a byte that is not UTF-8")]
    [InlineData("--frames|2|--screenshot|/tmp/shot\uFFFD.png", "--screenshot: the path holds a byte that is not UTF-8")]
    [InlineData("--frames|2|--screenshot|FOLDER/x.png", "--screenshot: FOLDER/x.png is a folder, not a file")]
    public void A_value_that_would_break_the_line_or_miss_its_place_is_refused(string args, string expected)
    {
        string folder = Path.Combine(_dir, "shots");
        // Makes a folder called x.png, for the case where the picture's path is already taken by a
        // folder.
        Directory.CreateDirectory(Path.Combine(folder, "x.png"));
        // Split at '|' because the values themselves hold spaces, tabs and line breaks. U+FFFD is
        // the character .NET puts in place of bytes it cannot decode as UTF-8, so a path with it
        // no longer says what was typed.
        var result = Parse(args.Replace("FOLDER", folder, StringComparison.Ordinal).Split('|'));
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.BadArguments, result.ExitCode);
        Assert.Contains(expected.Replace("FOLDER", folder, StringComparison.Ordinal), result.Error);
        // No control character at all may be left, so a tab or line break in a value has to come
        // back escaped, as \t or \r\n in plain letters.
        Assert.DoesNotContain(result.Error!, c => char.IsControl(c));
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--version|--data-dir|DIR")]
    [InlineData("--data-dir|DIR|--version")]
    [InlineData("--headless|--race|free|--version")]
    public void Version_is_answered_whatever_else_is_given(string args)
    {
        var output = new StringWriter();
        var result = _parser.Parse(args.Replace("DIR", _dir, StringComparison.Ordinal).Split('|'), output);
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.Ok, result.ExitCode);
        // The pattern has no end anchor, so more text may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", output.ToString());
    }

    /// <summary>
    /// An existing file at the data path is refused at parsing, before anything tries to make a
    /// folder of that name.
    /// </summary>
    [Fact]
    public void A_data_folder_that_is_a_file_is_refused()
    {
        string file = Path.Combine(_dir, "prefs");
        File.WriteAllText(file, "");
        Assert.Contains("is a file, not a folder", Parse("--data-dir", file).Error);
    }

    [Fact]
    public void An_at_sign_argument_is_a_value_not_a_file_to_read()
    {
        string file = Path.Combine(_dir, "args.rsp");
        File.WriteAllText(file, "--scene Lab");
        Assert.Contains($"there is no scene '@{file}'", Parse("--scene", "@" + file).Error);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var output = new StringWriter();
        var result = _parser.Parse(["--help"], output);
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.Ok, result.ExitCode);
        // The list is kept by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--headless", "--scene", "--race", "--car", "--autopilot", "--max-seconds",
                     "--frames", "--screenshot", "--memory-mb", "--fps", "--no-vsync" })
            Assert.Contains(option, output.ToString());
    }
}
