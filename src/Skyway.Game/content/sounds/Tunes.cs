namespace Skyway.Game.content.sounds;

/// <summary>The menu tune (easy-going, C major) and the race tune (driving, A minor).</summary>
public static class Tunes
{
    // 126 beats a minute is 10,500 samples a beat at 22,050 Hz: eight bars come to 15.2 s.
    public static readonly Tune Menu = new("MenuMusic", 126,
        [48, 45, 41, 43, 48, 45, 41, 43],
        [false, true, false, false, false, true, false, false],
        [
            64, 67, 72, 71,  69, 0, 67, 64,  65, 69, 72, 74,  71, 0, 67, 0,
            76, 74, 72, 67,  69, 72, 71, 69,  65, 67, 69, 72,  74, 0, 71, 0,
        ], 4, false);

    // 150 beats a minute is 8,820 samples a beat: eight bars come to 12.8 s.
    public static readonly Tune Race = new("RaceMusic", 150,
        [45, 41, 48, 43, 45, 41, 48, 40],
        [true, false, false, false, true, false, false, false],
        [
            69, 0, 72, 0, 76, 74, 72, 69,  65, 0, 69, 0, 72, 0, 69, 67,
            67, 0, 72, 0, 76, 0, 79, 76,  74, 0, 71, 0, 67, 0, 71, 74,
            76, 0, 76, 74, 72, 0, 69, 0,  72, 0, 72, 74, 76, 0, 77, 0,
            79, 0, 76, 0, 72, 0, 76, 0,  71, 0, 68, 0, 64, 0, 68, 71,
        ], 8, true);
}
