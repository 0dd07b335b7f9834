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
        Add(nameof(MenuMusic), v => Composer.Play(v, Styles.Menu));
        foreach (var style in Styles.Races) Add(style.Name, v => Composer.Play(v, style), preload: false);
        Add(nameof(Wind), Ambience.Wind);
        Add(nameof(Fail), Stings.Fail);
        Add(nameof(RivalWin), Stings.RivalWin);
        Add(nameof(CoinTick), Stings.CoinTick);
        Add(nameof(Tick), Stings.Tick);
        Add(nameof(Land), DrivingSounds.Land);
        Add(nameof(Squeal), DrivingSounds.Squeal);
        Add(nameof(Rumble), DrivingSounds.Rumble);
        Add(nameof(Scrape), DrivingSounds.Scrape);
        Add(nameof(Sweep), DrivingSounds.Sweep);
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

    /// <summary>The menu's tune: a seamless loop of over two minutes.</summary>
    public AudioClip MenuMusic => this[nameof(MenuMusic)];

    /// <summary>The city's race tune (the free park and multiplayer race there too): a seamless
    /// loop of close to three minutes whose bars never repeat within it.</summary>
    public AudioClip RaceMusic => this[nameof(RaceMusic)];

    /// <summary>Every race tune, by theme.</summary>
    public IReadOnlyList<AudioClip> RaceTunes => [.. Styles.Races.Select(s => this[s.Name])];

    /// <summary>The race's wind ambience, the sound-effects loop that the sound switch turns off: six seconds that loop seamlessly.</summary>
    public AudioClip Wind => this[nameof(Wind)];

    /// <summary>The fail panel's sting.</summary>
    public AudioClip Fail => this[nameof(Fail)];

    /// <summary>The rival reaching its finish first.</summary>
    public AudioClip RivalWin => this[nameof(RivalWin)];

    /// <summary>One step of the win panel's coin count.</summary>
    public AudioClip CoinTick => this[nameof(CoinTick)];

    /// <summary>A settings slider's notch.</summary>
    public AudioClip Tick => this[nameof(Tick)];

    /// <summary>A landing's thump, played louder the harder the car comes down.</summary>
    public AudioClip Land => this[nameof(Land)];

    /// <summary>Tyre squeal, a loop whose level follows the wheels' slip.</summary>
    public AudioClip Squeal => this[nameof(Squeal)];

    /// <summary>The road under the tyres, a loop whose level follows the car's speed and slip.</summary>
    public AudioClip Rumble => this[nameof(Rumble)];

    /// <summary>Metal on metal, a loop heard while the car scrapes a rail or a barrier.</summary>
    public AudioClip Scrape => this[nameof(Scrape)];

    /// <summary>A turning obstacle heard from nearby, a loop placed where the obstacle is.</summary>
    public AudioClip Sweep => this[nameof(Sweep)];

    /// <summary>The clips meant to loop.</summary>
    public IReadOnlyList<AudioClip> Loops => [Engine, Wind, Squeal, Rumble, Scrape, Sweep, MenuMusic, .. RaceTunes];

    // The race tunes are long: each is made when a race first plays it, not ahead of need (the menu's is heard on every start).
    private void Add(string name, Func<Voices, float[]> make, bool preload = true) => Add(name, () =>
    {
        var synth = new Synth(SampleRate);
        return synth.ToClip(name, make(new Voices(synth)));
    }, preload);
}
