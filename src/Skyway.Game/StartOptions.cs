using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.replay;
using Skyway.Game.track.course;

namespace Skyway.Game;

/// <summary>What a run of the game opens with: its first scene or a race, and the device memory it sees.</summary>
public sealed record StartOptions
{
    /// <summary>Scene to open first; null for <see cref="GameSetup.FirstScene"/>.</summary>
    public string? Scene { get; init; }

    /// <summary>A race to start at once, in place of a first scene.</summary>
    public RaceRequest? Race { get; init; }

    /// <summary>The player's course a <c>file:PATH</c> race plays, read from its file.</summary>
    public Course? RaceCourse { get; init; }

    /// <summary>A player's course file to open in the editor at once.</summary>
    public string? EditFile { get; init; }

    /// <summary>The AI driver drives the player's car in every race of the run.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Puts a driver the program brings (the keyboard driver) on the object it is given, to
    /// drive the player's car in every race of the run; unused with <see cref="Autopilot"/>.</summary>
    public Action<SceneObject>? Driver { get; init; }

    /// <summary>A replay to open in the viewer, in place of a first scene.</summary>
    public Replay? Replay { get; init; }

    /// <summary>Device memory the game sees, in MB, in place of the machine's.</summary>
    public int? MemoryMb { get; init; }
}
