using Skyway.Engine.UI;

namespace Skyway.Game.content;

/// <summary>
/// The opponent identities of multiplayer: entry k of each list belongs to opponent k, and the
/// lists are in the order of the profile's picture lists, so one drawn index
/// (<c>ProfileScript.saveMultiPlayerProfileValues</c>) picks the same avatar, flag and name on
/// the versus panel and in the race.
/// </summary>
public static class Identities
{
    /// <summary>Invented racers, each matching the look of the avatar at the same index.</summary>
    public static readonly IReadOnlyList<string> OpponentNames =
    [
        "Kip Dalloway", "Dex Okafor", "Juno Halvorsen", "Nova Reyes", "Rafe Tanaka", "Tariq Vole",
        "Priya Castell", "Moss Kettering", "Lumi Arkwright", "Zane Whitlock", "Otto Brisk", "Ines Marchetti",
    ];

    public static IReadOnlyList<Sprite> Avatars => ContentLibrary.Shared.Pictures.Avatars;

    public static IReadOnlyList<Sprite> Flags => ContentLibrary.Shared.Pictures.Flags;

    public static int Count => OpponentNames.Count;
}
