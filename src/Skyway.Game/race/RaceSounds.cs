using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.content;
using Skyway.Game.content.sounds;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>
/// The race's moments as sounds, all on the effects group, so the Sound switch and the effects
/// level silence them as they do every effect: the countdown, the finish fanfare, a crash, the
/// rival's finish and the fail panel's sting, landings, tyres, the road, rails and the wind.
/// </summary>
/// <remarks>The fail panel mutes the race through the global volume; its sting is the panel's own
/// sound, heard over that silence (as a panel's button click is), while the race behind it stays mute.</remarks>
public sealed class RaceSounds : Behaviour
{
    /// <summary>Falling this fast (m/s) or faster lands at full volume.</summary>
    public const float HardLanding = 9f;

    /// <summary>Speed (m/s) at which the wind blows at its loudest.</summary>
    public const float WindTop = 45f;

    public GamePlayManager race = null!;
    public CarMoments moments = null!;

    public AudioSource beep = null!, go = null!, fanfare = null!, crash = null!, rivalWin = null!, fail = null!, land = null!;
    public AudioSource squeal = null!, rumble = null!, scrape = null!;

    /// <summary>The wind's volume at a standstill and at full speed.</summary>
    public float windCalm = 0.05f, windFull = 0.4f;

    private bool _crashed;

    protected override void OnEnable()
    {
        moments.Landed += OnLanded;
        race.RaceFinished += OnRaceFinished;
    }

    protected override void OnDisable()
    {
        moments.Landed -= OnLanded;
        race.RaceFinished -= OnRaceFinished;
    }

    /// <summary>The race's tune for its course's theme, from the race's first frame. The card
    /// before the race has it made already (<see cref="Prepare"/>); a race started straight from
    /// the command line makes it here.</summary>
    public void SetTheme(string theme)
    {
        var music = race.musicAudioSource;
        var clip = ContentLibrary.Shared.Sounds[TuneOf(theme).Name];
        if (music.Clip == clip) return;
        music.Clip = clip;
        music.Play();
    }

    /// <summary>Starts making the tune of <paramref name="theme"/> on a worker thread, for a race about to load.</summary>
    public static void Prepare(string theme)
    {
        var sounds = ContentLibrary.Shared.Sounds;
        string name = TuneOf(theme).Name;
        _ = Task.Run(() => sounds[name]);
    }

    /// <summary>The tune of a course theme; the city's for the free park, multiplayer and any other.</summary>
    public static Style TuneOf(string theme) => theme switch
    {
        CourseThemes.Desert => Styles.Desert,
        CourseThemes.Rainy => Styles.Rainy,
        CourseThemes.Snowy => Styles.Snowy,
        CourseThemes.Night => Styles.Night,
        _ => Styles.City,
    };

    /// <summary>A step of the start countdown: beeps under "3", "2", "1" (steps 0 … 2), the higher tone under "GO" (3).</summary>
    public void Countdown(int step) => (step >= 3 ? go : beep).Play();

    /// <summary>The car touched the finish: the fanfare plays through the slow motion.</summary>
    public void Finish() => fanfare.Play();

    /// <summary>The car went into a crash volume: the crash, and the engine dies with it rather
    /// than running on until the fail panel.</summary>
    public void Crash()
    {
        // Only the first touch: the car can brush the volume again on its way down.
        if (_crashed) return;
        _crashed = true;
        crash.Play();
        if (moments.Car?.engineSound is { } engine) engine.Mute = true;
        StopDriving();
    }

    /// <summary>The rival got to its finish first.</summary>
    public void RivalFinished() => rivalWin.Play();

    protected override void Update()
    {
        bool racing = race.Phase <= RacePhase.Racing && race.PlayerCar.ActiveInHierarchy;
        float slide = racing ? moments.Slide : 0f;
        float speed = racing ? moments.RollingSpeed : 0f;
        // The tyres howl from the slide's start and more as it grows; a hard stop squeals too.
        float squealing = Math.Clamp((slide - CarMoments.SlideFrom) / 6f, 0f, 1f);
        if (racing && moments.HardBraking) squealing = MathF.Max(squealing, Math.Clamp(speed / 25f, 0f, 0.7f));
        Loop(squeal, squealing * 0.5f, 0.9f + 0.25f * squealing);
        // The road: faint at a roll, coarser with the slide.
        float road = Math.Clamp(speed / 40f, 0f, 1f) * 0.12f + Math.Clamp(slide / 8f, 0f, 1f) * 0.2f;
        Loop(rumble, road, 0.8f + 0.4f * Math.Clamp(speed / 40f, 0f, 1f));
        Loop(scrape, racing && moments.Scraping ? 0.3f + 0.3f * Math.Clamp(speed / 30f, 0f, 1f) : 0f, 0.9f + 0.3f * Math.Clamp(speed / 30f, 0f, 1f));
        Wind(racing ? moments.Speed : 0f);
    }

    // The wind rises with the square of the speed, and its hiss climbs a little.
    private void Wind(float speed)
    {
        var wind = race.soundAudioSource;
        float share = Math.Clamp(speed / WindTop, 0f, 1f);
        wind.Volume = windCalm + (windFull - windCalm) * share * share;
        wind.Pitch = 0.8f + 0.5f * share;
    }

    private static void Loop(AudioSource source, float volume, float pitch)
    {
        source.Volume = volume;
        source.Pitch = pitch;
        if (volume > 0f && !source.IsPlaying) source.Play();
    }

    private void OnLanded(float fallSpeed, System.Numerics.Vector3 at)
    {
        if (race.Phase > RacePhase.Racing) return;
        land.Volume = Math.Clamp(0.25f + 0.75f * (fallSpeed - 1f) / (HardLanding - 1f), 0.25f, 1f);
        land.Pitch = 1.1f - 0.2f * Math.Clamp(fallSpeed / HardLanding, 0f, 1f);
        land.Play();
    }

    private void OnRaceFinished(RaceEnd end)
    {
        StopDriving();
        if (end is RaceEnd.Crashed or RaceEnd.RivalFinished) fail.Play();
    }

    private void StopDriving()
    {
        squeal.Volume = rumble.Volume = scrape.Volume = 0f;
    }
}
