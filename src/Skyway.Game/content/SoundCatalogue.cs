using Skyway.Engine.Audio;
using Skyway.Game.content.sounds;

namespace Skyway.Game.content;

/// <summary>The game's sounds and music, synthesised at 22,050 Hz, by name (<see cref="AudioClip.Name"/>).</summary>
public sealed class SoundCatalogue : Catalogue<AudioClip>
{
    public const int SampleRate = 22050;

    public SoundCatalogue()
    {
        Add(nameof(Click), Effects.Click);
        Add(nameof(Checkpoint), Effects.Checkpoint);
        Add(nameof(Crash), Effects.Crash);
        Add(nameof(Finish), Effects.Finish);
        Add(nameof(Coin), Effects.Coin);
        Add(nameof(CountdownBeep), Effects.Beep);
        Add(nameof(CountdownGo), Effects.Go);
        Add(nameof(Engine), EngineSound.Loop);
        Add(nameof(MenuMusic), v => TunePlayer.Play(v, Tunes.Menu));
        Add(nameof(RaceMusic), v => TunePlayer.Play(v, Tunes.Race));
        Add(nameof(Wind), Ambience.Wind);
    }

    public AudioClip Click => this[nameof(Click)];
    public AudioClip Checkpoint => this[nameof(Checkpoint)];
    public AudioClip Crash => this[nameof(Crash)];
    public AudioClip Finish => this[nameof(Finish)];
    public AudioClip Coin => this[nameof(Coin)];

    /// <summary>Under "3", "2" and "1" of the start countdown.</summary>
    public AudioClip CountdownBeep => this[nameof(CountdownBeep)];

    /// <summary>Under "GO".</summary>
    public AudioClip CountdownGo => this[nameof(CountdownGo)];

    /// <summary>One second that loops seamlessly; meant to be pitched 0.75 … 1.75.</summary>
    public AudioClip Engine => this[nameof(Engine)];

    /// <summary>A seamless loop of about 15 s.</summary>
    public AudioClip MenuMusic => this[nameof(MenuMusic)];

    /// <summary>A seamless loop of about 13 s.</summary>
    public AudioClip RaceMusic => this[nameof(RaceMusic)];

    /// <summary>The race's wind ambience, the sound-effects loop that the sound switch turns off: six seconds that loop seamlessly.</summary>
    public AudioClip Wind => this[nameof(Wind)];

    /// <summary>The clips meant to loop.</summary>
    public IReadOnlyList<AudioClip> Loops => [Engine, MenuMusic, RaceMusic, Wind];

    private void Add(string name, Func<Voices, float[]> make) => Add(name, () =>
    {
        var synth = new Synth(SampleRate);
        return synth.ToClip(name, make(new Voices(synth)));
    });
}
