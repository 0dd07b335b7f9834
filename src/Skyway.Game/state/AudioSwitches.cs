using Skyway.Engine.Storage;

namespace Skyway.Game.state;

/// <summary>
/// The sound and music switches over the store, kept inverted: "Sound" and "Music" hold 0 for on
/// (also when absent) and 1 for off. Any other value is neither: a screen then leaves its sound and
/// music objects as the scene has them.
/// </summary>
public readonly struct AudioSwitches(PreferencesStore store)
{
    /// <summary>True for on, false for off, null for a stored value that is neither.</summary>
    public bool? Sound => Decode(store.GetInt(PrefKeys.Sound));

    /// <summary>True for on, false for off, null for a stored value that is neither.</summary>
    public bool? Music => Decode(store.GetInt(PrefKeys.Music));

    /// <summary>The click sounds play only while "Sound" reads exactly 0.</summary>
    public bool SoundOn => Sound == true;

    public void SetSound(bool on) => store.SetInt(PrefKeys.Sound, Encode(on));

    public void SetMusic(bool on) => store.SetInt(PrefKeys.Music, Encode(on));

    /// <summary>Stores <paramref name="value"/> under "Sound" as it comes: the menu's switch takes
    /// any index, and one that is neither 0 nor 1 is kept as the player's store would keep it.</summary>
    public void SetSoundValue(int value) => store.SetInt(PrefKeys.Sound, value);

    private static int Encode(bool on) => on ? 0 : 1;

    private static bool? Decode(int stored) => stored switch
    {
        0 => true,
        1 => false,
        _ => null,
    };
}
