namespace Skyway.Engine.Audio;

/// <summary>
/// The player's volume levels, each 0 to 1: <see cref="Master"/> over everything, <see cref="Music"/>
/// and <see cref="Effects"/> over their kind of sound. They sit on top of the game's own volumes
/// and switches, which they never change; the mixer reads them.
/// </summary>
public readonly record struct VolumeLevels
{
    public VolumeLevels(float master, float music, float effects)
    {
        Master = Level(master);
        Music = Level(music);
        Effects = Level(effects);
    }

    public static VolumeLevels Full => new(1f, 1f, 1f);

    public float Master { get; }

    public float Music { get; }

    public float Effects { get; }

    /// <summary>The level of <paramref name="group"/>'s sounds.</summary>
    public float Of(AudioGroup group) => group == AudioGroup.Music ? Music : Effects;

    private static float Level(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
