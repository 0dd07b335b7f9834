using System.Numerics;
using Skyway.Game.ui;

namespace Skyway.Game.records;

/// <summary>How each medal looks on a badge: its colour and its word.</summary>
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
}
