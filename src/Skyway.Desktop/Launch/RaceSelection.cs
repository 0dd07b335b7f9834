using System.Globalization;

namespace Skyway.Desktop.Launch;

/// <summary>
/// The race of <c>--race</c>: <c>free</c>, <c>career:MODE:LEVEL</c> or <c>multi:LEVEL[:OPPONENT]</c>.
/// </summary>
/// <param name="Mode">Career mode 1 (night) to 5 (desert); 0 outside career.</param>
/// <param name="Level">Level 1 to 10; 0 in free drive.</param>
/// <param name="Opponent">Opponent car 0 or 1 in multiplayer, null to draw it as the menu does.</param>
public sealed record RaceSelection(RaceKind Kind, int Mode = 0, int Level = 0, int? Opponent = null)
{
    public const int Modes = 5;
    public const int LevelsPerGrid = 10;
    public const int OpponentCars = 2;

    public const string Grammar = "free | career:MODE:LEVEL | multi:LEVEL[:OPPONENT]";

    /// <summary>Reads <paramref name="text"/>; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(string text, out RaceSelection? race, out string error)
    {
        race = null;
        error = "";
        string[] parts = text.Split(':');
        switch (parts[0])
        {
            case "free" when parts.Length == 1:
                race = new RaceSelection(RaceKind.Free);
                return true;
            case "career" when parts.Length == 3:
                if (!TryNumber(parts[1], 1, Modes, "career mode", out int mode, out error)) return false;
                if (!TryNumber(parts[2], 1, LevelsPerGrid, "level", out int level, out error)) return false;
                race = new RaceSelection(RaceKind.Career, mode, level);
                return true;
            case "multi" when parts.Length is 2 or 3:
                if (!TryNumber(parts[1], 1, LevelsPerGrid, "level", out int multiLevel, out error)) return false;
                int? opponent = null;
                if (parts.Length == 3)
                {
                    if (!TryNumber(parts[2], 0, OpponentCars - 1, "opponent car", out int car, out error)) return false;
                    opponent = car;
                }
                race = new RaceSelection(RaceKind.Multi, 0, multiLevel, opponent);
                return true;
            default:
                error = $"'{text}' is not a race; use {Grammar}";
                return false;
        }
    }

    private static bool TryNumber(string text, int min, int max, string what, out int value, out string error)
    {
        error = "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
            return true;
        error = $"{what} must be {min} to {max}, not '{text}'";
        return false;
    }
}
