/*
 * Measures the sound of races and of the menu from an offline mix that grows as the host is
 * stepped. The usual path is to attach the mix with Hear, launch the race, note the mix's length,
 * step some frames and measure the samples added since. Other tests read the audio sources and
 * clips directly, to check where sounds are placed and how the tunes are composed. Several tests
 * also assert that something was audible, so that silence cannot pass for success.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Game.content;
using Skyway.Game.content.sounds;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

/// <summary>The race's mix for small speakers, as the offline mix hears it: levels against the
/// menu, the energy a laptop cannot play, the rival in space, the tunes that last, master 0.</summary>
public sealed class RaceMixTests
{
    public static TheoryData<string> RaceTypes => ["career:1:1", "career:4:2", "free", "multi:3"];

    /// <summary>
    /// Takes the loudness of each tenth of a second driven at 60 km/h or more and compares the
    /// median with the menu's level. The share of energy under 100 Hz is taken over the whole mix
    /// instead, the slow start included.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaceTypes))]
    public void Every_race_type_sits_within_3_dB_of_the_menu_with_little_under_100_Hz(string race)
    {
        double menu = MenuLevel();
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Launch(race, autopilot: true);
        var car = game.Car.GetComponent<CarController>()!;
        var levels = new List<double>();
        // A tenth of a second of samples, which is what the six frames stepped in each round of
        // the loop produce at 60 frames a second.
        int stretch = mix.Rate / 10;
        // The 40 s limit ends the loop if the autopilot neither wins nor loses.
        while (HeadlessRace.Outcome(game.Race) == RaceOutcome.Running && game.Clock.Time < 40)
        {
            int at = mix.Length;
            game.Host.Step(6);
            if (Math.Abs(car.SpeedKmh) >= 60f) levels.Add(Loudness.Rms(mix.Mixed.Slice(at, stretch)));
        }

        // More than 30 stretches means over 3 s at speed, so the median does not rest on a handful
        // of samples.
        Assert.True(levels.Count > 30, $"only {levels.Count} stretches at cruising speed");
        levels.Sort();
        double apart = Loudness.Decibels(levels[levels.Count / 2]) - menu;
        Assert.InRange(apart, -3, 3);
        double low = Loudness.ShareBelow(mix.Mixed, mix.Rate, 100f);
        Assert.True(low <= 0.25, $"{low:P0} of the race's energy lies under 100 Hz");
    }

    [Fact]
    public void The_rival_is_heard_near_and_fades_far_while_the_player_s_car_stays_centred()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        // A stored 1 switches the music off, which leaves the engines to be measured without a
        // tune over them.
        game.Store.SetInt("Music", 1);
        game.Launch("multi:3", autopilot: true);
        game.Host.StepSeconds(9f);
        var rival = game.Race.ai_cars[game.Race.currentAicar].FindChild("EngineSound")!.GetComponent<AudioSource>()!;
        var player = game.Car.GetComponent<CarController>()!.engineSound!;
        // The camera's listener is switched off so that the position and direction set by hand in
        // Frame are the ones in force.
        game.Race._camera.GetComponent<AudioListener>()!.Enabled = false;
        var output = game.Host.Services.Audio;
        (double Level, double Left, double Right) Heard(AudioSource only, Vector3 offset)
        {
            // Mutes and listener are set again before each step, because the rival keeps driving
            // and sources may have started since the last frame.
            void Frame()
            {
                foreach (var source in output.Playing) source.Mute = source != only;
                output.ListenerPosition = rival.Transform.Position + offset;
                output.ListenerRight = Vector3.UnitX;
                game.Host.Step();
            }
            // Six frames let the changed mutes and the new position settle before measuring. The
            // next 30, half a second, are the ones measured.
            for (int i = 0; i < 6; i++) Frame();
            int at = mix.Length;
            for (int i = 0; i < 30; i++) Frame();
            return (Loudness.Decibels(Loudness.Rms(mix.Mixed[at..])), Loudness.Rms(mix.Left[at..]), Loudness.Rms(mix.Right[at..]));
        }

        var near = Heard(rival, -Vector3.UnitX * 5f);
        var far = Heard(rival, -Vector3.UnitX * 120f);
        Assert.True(near.Level - far.Level >= 12, $"the rival 120 m off is only {near.Level - far.Level:0.0} dB quieter than at 5 m");
        // The listener 5 m to the rival's left: the rival is heard on the right.
        Assert.True(near.Right > near.Left * 2, $"the rival on the right is heard left {near.Left:0.000}, right {near.Right:0.000}");
        // The listener is still placed 120 m from the rival, far off to one side, yet the player's
        // engine must come out equal in both channels to six decimals. The check after it rules
        // out two equally silent channels.
        var own = Heard(player, -Vector3.UnitX * 120f);
        Assert.Equal(own.Left, own.Right, 6);
        Assert.True(own.Left > 0.001, "the player's engine is not heard");
    }

    [Fact]
    public void A_turning_obstacle_near_the_camera_is_heard_from_where_it_stands_and_none_far_off()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        var hazards = game.Race.GetComponent<HazardSounds>()!;
        var obstacle = game.Race.currentLvlffff!.FindChild("Obstacles")!.GetChild(0).Transform;
        game.Race._camera.GetComponent<AudioListener>()!.Enabled = false;
        var output = game.Host.Services.Audio;
        output.ListenerRight = Vector3.UnitX;
        // With the listener's right along +X and the listener 3 m further along +X, the obstacle
        // lies on its left, so the pan must be negative.
        output.ListenerPosition = obstacle.Position + Vector3.UnitX * 3f;
        // Waits out the fade-in with 0.2 s to spare, since the volume is checked against a lower
        // bound below.
        game.Host.StepSeconds(HazardSounds.FadeIn + 0.2f);

        // Heard and sweeps run in parallel: the obstacle at index i of Heard is sounded by
        // sweeps[i].
        int heard = Array.IndexOf(hazards.Heard.ToArray(), obstacle);
        Assert.True(heard >= 0, "the obstacle 3 m off is not heard");
        var sweep = hazards.sweeps[heard];
        Assert.True(sweep.IsPlaying);
        Assert.Equal(obstacle.Position, sweep.Transform.Position);
        Assert.True(sweep.Pan < -0.5f, $"the obstacle on the left pans to {sweep.Pan:0.00}");
        float near = sweep.EffectiveVolume;
        Assert.True(near > 0.2f, $"the obstacle 3 m off is heard at {near:0.00}");

        // Moves the listener 500 m up, out of earshot, and then steps one frame more than
        // LookEvery, so that the obstacles are looked over again before the sweeps are checked.
        output.ListenerPosition = obstacle.Position + Vector3.UnitY * 500f;
        game.Host.Step(HazardSounds.LookEvery + 1);
        Assert.All(hazards.sweeps, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void With_master_at_0_a_race_is_silent_from_its_first_sample()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        // The volume is set before the launch, so there is no louder level to fade from and even
        // the first sample must be exactly 0.
        PlayerSettings.Of(game.Host).Change(s => s with { MasterVolume = 0f });
        game.Launch("career:1:1", autopilot: true);
        game.Host.StepSeconds(1f);
        Assert.True(mix.Length > mix.Rate / 2);
        Assert.True(Loudness.Peak(mix.Mixed) == 0f, $"master 0 lets {Loudness.Decibels(Loudness.Peak(mix.Mixed)):0} dBFS through");
        // Turning the volume up in the same race shows that the silence came from the setting and
        // not from a race without sound.
        PlayerSettings.Of(game.Host).Change(s => s with { MasterVolume = 1f });
        game.Host.StepSeconds(0.5f);
        Assert.True(Loudness.Peak(mix.Mixed) > 0.01f, "the race is silent at master 1 too");
    }

    public static TheoryData<string> Tunes => [.. Styles.Races.Select(s => s.Name).Append(Styles.Menu.Name)];

    [Theory]
    [MemberData(nameof(Tunes))]
    public void No_bar_repeats_the_one_before_and_no_30_s_stretch_comes_back_within_three_minutes(string name)
    {
        var style = Styles.Races.Append(Styles.Menu).Single(s => s.Name == name);
        var clip = ContentLibrary.Shared.Sounds[name];
        int bar = Composer.BarSamples(style, clip.SampleRate);
        // The clip must be a whole number of bars long, or the bar-by-bar comparison below would
        // drift out of step when it goes round the loop.
        Assert.Equal(0, clip.Samples.Length % bar);
        Assert.Equal(0, Loudness.RepeatedBars(clip.Samples, bar));
        // The menu's tune is held to the bar rule alone; the 30 s rule is for the race tunes.
        if (name == Styles.Menu.Name) return;
        // Three minutes of it, round the loop: a 30 s stretch may come back at the earliest 150 s on.
        int repeat = Loudness.ShortestRepeat(clip.Samples, bar, 30 * clip.SampleRate);
        Assert.True(repeat > 150 * clip.SampleRate, $"{name}: a 30 s stretch comes back after {repeat / (double)clip.SampleRate:0.0} s");
    }

    [Fact]
    public void The_repeat_measure_finds_a_stretch_that_comes_back()
    {
        // A loop made of one 40-bar phrase played twice: its 30 s repeat lies one phrase on.
        var phrase = new float[40 * 100];
        for (int i = 0; i < phrase.Length; i++) phrase[i] = MathF.Sin(i * 0.37f) * (i % 700) / 700f;
        float[] loop = [.. phrase, .. phrase];
        Assert.Equal(phrase.Length, Loudness.ShortestRepeat(loop, 100, 3000));
        // The phrase on its own also gives 4000, since round the loop a stretch meets itself again
        // after one full length.
        Assert.Equal(phrase.Length, Loudness.ShortestRepeat(phrase, 100, 3000));
        Assert.Equal(0, Loudness.RepeatedBars(phrase, 100));
        // All 80 silent bars count, not 79, because the first bar is compared with the last one
        // round the loop.
        Assert.Equal(80, Loudness.RepeatedBars(new float[8000], 100));
    }

    [Fact]
    public void Each_theme_races_to_its_own_tune()
    {
        var tunes = new List<AudioClip>();
        // Takes the first level of each of the five career modes. Five distinct clips are needed,
        // so two modes sharing a tune would give 4 and fail.
        foreach (string race in (string[])["career:1:1", "career:2:1", "career:3:1", "career:4:1", "career:5:1"])
        {
            using var game = new RaceFixture().Launch(race);
            tunes.Add(game.Race.musicAudioSource.Clip!);
            Assert.True(game.Race.musicAudioSource.IsPlaying);
        }
        Assert.Equal(5, tunes.Distinct().Count());
    }

    /// <summary>
    /// Gives the menu's level in decibels over 12 s. The first 2 s are stepped but left out, so the
    /// menu's opening does not weigh on the figure.
    /// </summary>
    private static double MenuLevel()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Store.SetInt("ProfileSetUp", 1);
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.StepSeconds(2f);
        int at = mix.Length;
        game.Host.StepSeconds(12f);
        return Loudness.Decibels(Loudness.Rms(mix.Mixed[at..]));
    }
}
