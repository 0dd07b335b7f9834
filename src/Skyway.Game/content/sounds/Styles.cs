namespace Skyway.Game.content.sounds;

/// <summary>The tunes' styles: one for the menu and one per course theme.</summary>
public static class Styles
{
    // Progressions in scale degrees (0 the key's own chord), one chord a bar.
    private static readonly int[][] MinorDrive = [[0, 5, 2, 6], [0, 3, 4, 4], [5, 6, 0, 0], [3, 0, 6, 4], [0, 6, 5, 4], [5, 3, 0, 4]];
    private static readonly int[][] MajorEasy = [[0, 4, 5, 3], [0, 5, 3, 4], [3, 4, 0, 0], [5, 3, 0, 4], [0, 3, 1, 4], [3, 0, 4, 4]];

    public static readonly Style Menu = new("MenuMusic", 116, 0, false, false, MajorEasy, 64, 11);
    public static readonly Style City = new("RaceMusic", 150, 9, true, true, MinorDrive, 104, 21);
    public static readonly Style Desert = new("RaceMusicDesert", 140, 2, true, true, MinorDrive, 96, 31);
    public static readonly Style Rainy = new("RaceMusicRainy", 132, 6, true, false, MinorDrive, 92, 41);
    public static readonly Style Snowy = new("RaceMusicSnowy", 136, 4, false, true, MajorEasy, 92, 51);
    public static readonly Style Night = new("RaceMusicNight", 156, 0, true, true, MinorDrive, 108, 61);

    public static readonly Style[] Races = [City, Desert, Rainy, Snowy, Night];
}
