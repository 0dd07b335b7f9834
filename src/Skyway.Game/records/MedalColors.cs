using System.Numerics;
using Skyway.Game.ui;

namespace Skyway.Game.records;

/// <summary>How each medal shows: its colour, its word on a badge, its line on the win panel.</summary>
public static class MedalColors
{
    public static readonly Vector4 Author = new(0.35f, 0.9f, 0.8f, 1f);
    public static readonly Vector4 Silver = new(0.78f, 0.81f, 0.87f, 1f);
    public static readonly Vector4 Bronze = new(0.82f, 0.52f, 0.28f, 1f);

    public static Vector4 Of(Medal medal) => medal switch
    {
        Medal.Author => Author,
        Medal.Gold => Palette.Gold,
        Medal.Silver => Silver,
        Medal.Bronze => Bronze,
        _ => Palette.Grey,
    };

    /// <summary>"AUTHOR", "GOLD", "SILVER", "BRONZE"; empty for none.</summary>
    public static string Word(Medal medal) => medal switch
    {
        Medal.Author => "AUTHOR",
        Medal.Gold => "GOLD",
        Medal.Silver => "SILVER",
        Medal.Bronze => "BRONZE",
        _ => "",
    };

    /// <summary>"Author medal", "Gold medal", "Silver medal", "Bronze medal" or "No medal".</summary>
    public static string Title(Medal medal) => medal switch
    {
        Medal.Author => "Author medal",
        Medal.Gold => "Gold medal",
        Medal.Silver => "Silver medal",
        Medal.Bronze => "Bronze medal",
        _ => "No medal",
    };
}
