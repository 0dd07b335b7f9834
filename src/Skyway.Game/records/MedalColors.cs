using System.Numerics;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.ui;

namespace Skyway.Game.records;

/// <summary>How each medal shows: its colour, its word on a badge, its line on the win panel.</summary>
public static class MedalColors
{
    public static readonly Vector4 Author = Palette.AuthorMedal;
    public static readonly Vector4 Silver = Palette.SilverMedal;
    public static readonly Vector4 Bronze = Palette.BronzeMedal;

    public static Vector4 Of(Medal medal) => medal switch
    {
        Medal.Author => Author,
        Medal.Gold => Palette.Gold,
        Medal.Silver => Silver,
        Medal.Bronze => Bronze,
        _ => Palette.Grey,
    };

    /// <summary>The medal's picture; none for none.</summary>
    public static Sprite? Picture(Medal medal) => (uint)medal < (uint)Pictures.Value.Length ? Pictures.Value[(int)medal] : null;

    // By medal, looked up once: the grid asks every frame.
    private static readonly Lazy<Sprite?[]> Pictures = new(() =>
        [.. Enum.GetValues<Medal>().Select(m => m == Medal.None ? null : ContentLibrary.Shared.Pictures.Medal(m.ToString()))]);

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
