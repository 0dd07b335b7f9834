using Skyway.Engine.Audio;
using Skyway.Game.content.sounds;

namespace Skyway.Game.content;

/// <summary>The game's sounds and music, synthesised at 22,050 Hz, by name (<see cref="AudioClip.Name"/>).</summary>
public sealed class SoundCatalogue : Catalogue<AudioClip>
{
    public const int SampleRate = 22050;

    // Pink noise is neither a one-shot nor a seamless loop, so the race's wind stays out of the named clips.
    private readonly Lazy<AudioClip> _wind = new(() =>
    {
        var synth = new Synth(SampleRate);
        var wind = Synth.Normalize(synth.LowPass(synth.Noise(NoiseColor.Pink, 6f, 1f, seed: 7), 500f), 0.5f);
        return new AudioClip("Wind", wind, synth.SampleRate);
    });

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

    /// <summary>The race's wind ambience, the sound-effects loop that the sound switch turns off.</summary>
    public AudioClip Wind => _wind.Value;

    /// <summary>The clips meant to loop.</summary>
    public IReadOnlyList<AudioClip> Loops => [Engine, MenuMusic, RaceMusic];

    private void Add(string name, Func<Voices, float[]> make) => Add(name, () =>
    {
        var synth = new Synth(SampleRate);
        return synth.ToClip(name, make(new Voices(synth)));
    });
}
