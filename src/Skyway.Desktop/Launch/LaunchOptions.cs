using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.replay;
using Skyway.Proof;

namespace Skyway.Desktop.Launch;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record LaunchOptions
{
    /// <summary>Folder of the progress, the records and F12 screenshots (a full path); of the
    /// settings and the log too unless <see cref="ConfigDirectory"/> and <see cref="StateDirectory"/> say otherwise.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>True when <c>--data-dir</c> named the data folder: then everything of the run is kept in it.</summary>
    public bool DataDirectoryGiven { get; init; }

    /// <summary>Folder of the settings (a full path); null for the data folder.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Folder of the log and the analytics events (a full path); null for the data folder.</summary>
    public string? StateDirectory { get; init; }

    /// <summary>The options with the user's own settings and log folders (<c>~/.config/skyway</c>,
    /// <c>~/.local/state/skyway</c> on Linux) unless <c>--data-dir</c> keeps everything in one folder.</summary>
    public LaunchOptions InUsersFolders() =>
        DataDirectoryGiven ? this : this with { ConfigDirectory = HostOptions.DefaultConfigDirectory(), StateDirectory = HostOptions.DefaultStateDirectory() };

    /// <summary>The game host's options for this run.</summary>
    public HostOptions Host => GameSetup.HostOptionsFor(DataDirectory, Verbose) with { ConfigDirectory = ConfigDirectory, StateDirectory = StateDirectory };

    /// <summary>No window and no audio: fixed 1/60 s frames as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Scene to open first; null for the first scene of the catalogue.</summary>
    public string? Scene { get; init; }

    public RaceRequest? Race { get; init; }

    /// <summary>The player's course a <c>--race file:PATH</c> run plays, read from its file by the launcher.</summary>
    public Skyway.Game.track.course.Course? RaceCourse { get; init; }

    /// <summary>A player's course file to open in the editor (<c>--edit</c>, a full path).</summary>
    public string? Edit { get; init; }

    /// <summary>A player's course file to prove headless (<c>--verify</c>, a full path).</summary>
    public string? Verify { get; init; }

    /// <summary>Player car index 0 to 9.</summary>
    public int? Car { get; init; }

    /// <summary>The AI driver drives the player car (<c>--autopilot</c>, <c>--driver ai</c>).</summary>
    public bool Autopilot { get; init; }

    /// <summary>The person who drives it through the player's keys (<c>--driver keys[:KIND[:SEED]]</c>); null for none.</summary>
    public PersonModel? Person { get; init; }

    public double? MaxSeconds { get; init; }

    /// <summary>Stop after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last frame (a full path); needs <see cref="Frames"/>.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Device memory the game sees, in MB, in place of the machine's.</summary>
    public int? MemoryMb { get; init; }

    /// <summary>A replay file to open in the viewer (a full path); null for none.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>The replay of <see cref="ReplayFile"/>, once the program has read and checked it.</summary>
    public Skyway.Game.replay.Replay? Replay { get; init; }

    public bool ShowFps { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Every diagnostic line to the terminal, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>What the game opens with.</summary>
    public StartOptions Start => new() { Scene = Scene, Race = Race, RaceCourse = RaceCourse, EditFile = Edit, Autopilot = Autopilot, Driver = Person is { } person ? driver => driver.AddComponent<PersonDriver>().Model = person : null, MemoryMb = MemoryMb, Replay = Replay };
}
