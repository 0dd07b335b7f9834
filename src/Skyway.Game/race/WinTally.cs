using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.race;

/// <summary>
/// The win panel's coin count: after a beat, "+0" climbs to the coins the win paid ("+452"), a
/// blip for each step and a chime when it lands. It runs on real time, as the race behind the
/// panel crawls at a tenth of its speed.
/// </summary>
/// <remarks>The win mutes the race through the global volume; the count's sounds are the panel's
/// own and are heard over that silence (the Sound switch and the effects level still rule them).</remarks>
public sealed class WinTally : Behaviour
{
    /// <summary>Real seconds before the count starts, and how long it takes.</summary>
    public const float Beat = 0.4f, Counting = 1.2f;

    /// <summary>Steps of the count, each with its blip.</summary>
    public const int Steps = 16;

    public GamePlayManager race = null!;
    public Label amount = null!;
    public AudioSource tick = null!, chime = null!;

    private float _since;
    private int _step;

    /// <summary>The number shown now.</summary>
    public int Shown { get; private set; }

    protected override void OnEnable()
    {
        _since = 0f;
        _step = 0;
        Show(0);
    }

    protected override void Update()
    {
        if (_step > Steps) return;
        _since += Clock.UnscaledDeltaTime;
        int due = Math.Min(Steps, (int)((_since - Beat) / (Counting / Steps)) + 1);
        if (_since < Beat || due <= _step) return;
        _step = due;
        Show((int)MathF.Round(race.CoinsWon * (float)_step / Steps));
        if (_step < Steps) tick.Play();
        else
        {
            chime.Play();
            _step = Steps + 1;
        }
    }

    private void Show(int coins)
    {
        Shown = coins;
        amount.SetFormatted("+{0} coins", coins);
    }
}
