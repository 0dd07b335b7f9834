using System.Globalization;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>
/// A race asked for on the command line: <c>free</c>, <c>career:MODE:LEVEL</c>,
/// <c>multi:LEVEL[:OPPONENT]</c> or a player's course <c>file:PATH</c> (<see cref="File"/>), driven in car <see cref="Car"/>;
/// or <c>duo:</c> and one of the shipped courses, raced by two players on one screen, the second in car <see cref="Car2"/>.
/// </summary>
/// <param name="PlayType">The "ModeType" value of the race.</param>
/// <param name="Mode">Career mode 1 … 5; 0 outside career.</param>
/// <param name="Level">Level 1 … 10; 0 in free drive.</param>
/// <param name="Opponent">Opponent car 0 or 1; null to draw it as the level grid does.</param>
/// <param name="Car2">The second player's car in a two-player race; null for a race of one player.</param>
public sealed record RaceRequest(int PlayType, int Mode, int Level, int? Opponent, int Car, int? Car2 = null)
{
    public const string Grammar = "free | career:MODE:LEVEL | multi:LEVEL[:OPPONENT] | file:PATH | duo:RACE";
    public const string DuoPrefix = "duo:";

    /// <summary>Two players race on one screen.</summary>
    public bool IsDuo => Car2 is not null;

    /// <summary>The file of the player's course to race, as given; null for a shipped course.</summary>
    public string? File { get; init; }

    private const string FilePrefix = "file:";
    public const int Cars = 10;
    public const int OpponentCars = 2;

    /// <summary>Reads <paramref name="race"/> and checks it and <paramref name="car"/>; on failure
    /// <paramref name="error"/> is a one-line reason.</summary>
    public static bool TryParse(string race, int car, out RaceRequest? request, out string error)
    {
        request = null;
        error = "";
        if (car is < 0 or >= Cars)
        {
            error = $"car must be 0 to {Cars - 1}, not {car}";
            return false;
        }
        if (race.StartsWith(FilePrefix, StringComparison.Ordinal))
        {
            if (race.Length == FilePrefix.Length)
            {
                error = "file: needs the path of a course file, as file:PATH";
                return false;
            }
            request = new RaceRequest(state.PlayType.Career, 0, 0, null, car) { File = race[FilePrefix.Length..] };
            return true;
        }
        if (race.StartsWith(DuoPrefix, StringComparison.Ordinal))
        {
            string course = race[DuoPrefix.Length..];
            if (course.StartsWith(DuoPrefix, StringComparison.Ordinal) || course.StartsWith(FilePrefix, StringComparison.Ordinal) || !TryParse(course, car, out var one, out error))
            {
                if (error == "") error = $"'{race}' is not a race; use {Grammar}";
                return false;
            }
            if (one!.Opponent is not null)
            {
                error = "a two-player race has no rival car: use duo:multi:LEVEL";
                return false;
            }
            request = one with { Car2 = 0 };
            return true;
        }
        string[] parts = race.Split(':');
        switch (parts[0])
        {
            case "free" when parts.Length == 1:
                request = new RaceRequest(state.PlayType.FreeDrive, 0, 0, null, car);
                return true;
            case "career" when parts.Length == 3:
                if (!TryNumber(parts[1], Career.FirstMode, Career.LastMode, "career mode", out int mode, out error)) return false;
                if (!TryNumber(parts[2], 1, Career.LevelsPerMode, "level", out int level, out error)) return false;
                request = new RaceRequest(state.PlayType.Career, mode, level, null, car);
                return true;
            case "multi" when parts.Length is 2 or 3:
                if (!TryNumber(parts[1], 1, Career.LevelsPerMode, "level", out int multiLevel, out error)) return false;
                int? opponent = null;
                if (parts.Length == 3)
                {
                    if (!TryNumber(parts[2], 0, OpponentCars - 1, "opponent car", out int drawn, out error)) return false;
                    opponent = drawn;
                }
                request = new RaceRequest(state.PlayType.Multiplayer, 0, multiLevel, opponent, car);
                return true;
            default:
                error = $"'{race}' is not a race; use {Grammar}";
                return false;
        }
    }

    private static bool TryNumber(string text, int min, int max, string what, out int value, out string error)
    {
        error = "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max) return true;
        error = $"{what} must be {min} to {max}, not '{text}'";
        return false;
    }
}
