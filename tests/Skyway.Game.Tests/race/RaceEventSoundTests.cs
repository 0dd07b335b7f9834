/*
 * Listens to races in two ways: the offline mix tells whether something can be heard, and a Starts
 * log tells which source began and when. Starts adds a Watcher to the race object, and the Watcher
 * compares each source with its state a frame earlier and reports beginnings back to the log. The
 * log needs the race's components, so it is created after Launch, while Hear is called before it.
 * Tests note the mix's length before a moment and slice from there, so that earlier sound cannot
 * pass for the expected one. Landings, wind and tyres are judged by source volumes instead.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

/// <summary>The race's moments as a player hears them: each moment's sound starts at that moment,
/// is heard in the offline mix, and never starts otherwise; with Sound off none is heard.</summary>
public sealed class RaceEventSoundTests
{
    /// <summary>
    /// Starts checks its own table of sources against these names, so a sound added in one place
    /// alone fails every test that builds a Starts.
    /// </summary>
    private static readonly string[] EventSounds = ["beep", "go", "fanfare", "crash", "rivalWin", "fail", "land", "tick", "chime"];

    public static TheoryData<string> Moments => ["countdown", "finish", "crash", "rival", "landing"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_plays_its_own_sounds_and_no_other(string moment)
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Store.SetInt("Music", 1);
        game.Launch(moment is "countdown" or "rival" ? "multi:1:0" : "career:1:3");
        // The rival and landing cases begin their log later, in their own branches. Otherwise the
        // countdown's beeps, or a landing in the first second, would count as part of the moment.
        var starts = moment is "rival" or "landing" ? null! : new Starts(game);
        int at;
        string[] expected;
        switch (moment)
        {
            case "countdown":
                // The first beep starts in the launch frame, so the whole mix belongs to this
                // moment.
                at = 0;
                game.Host.StepSeconds(8.2f);
                expected = ["beep", "beep", "beep", "go"];
                // The comparer applies to each element in turn, so a beep logged at 2.04 s matches
                // 2, while a missing or extra beep still fails on the length.
                Assert.Equal([0f, 2f, 4f], starts.When("beep"), new Within(0.1f));
                Assert.Equal(RacePhase.Racing, game.Race.Phase);
                Assert.Equal([6f], starts.When("go"), new Within(0.1f));
                break;
            case "finish":
                game.Host.StepSeconds(1f);
                at = mix.Length;
                game.EnterWithCar("Finish");
                game.Host.Step(30);
                // The fanfare, under the slow motion; the panel's coin count after it.
                expected = ["fanfare"];
                break;
            case "crash":
                game.Host.StepSeconds(1f);
                at = mix.Length;
                game.EnterWithCar("Crash");
                // Ten frames after the touch the crash has sounded and the engine is silent, but
                // the fail sting has yet to come. It arrives with the panel during the 1.6 s that
                // follow, and so expected is set again.
                game.Host.Step(10);
                expected = ["crash"];
                Assert.Equal(0, starts.Count("fail"));
                Assert.Equal(0f, game.Car.GetComponent<CarController>()!.engineSound!.EffectiveVolume);
                game.Host.StepSeconds(1.6f);
                expected = ["crash", "fail"];
                // The sting is heard over the fail panel's silence.
                Assert.Equal(0f, game.Host.Services.Audio.Volume);
                // Takes just the end of the mix, Rate / 20 values (2400 at a rate of 48000), so
                // that the crash itself cannot stand in for the sting.
                Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)[^(mix.Rate / 20)..]) > 0.01f, "the fail sting is not heard");
                break;
            case "rival":
                game.Host.StepSeconds(9f);
                starts = new Starts(game);
                at = mix.Length;
                game.Drive(game.Race.ai_cars[game.Race.currentAicar], MultiPlayerAICarsCode.FinishTag);
                game.Host.Step(10);
                expected = ["rivalWin"];
                // The rival's sound comes at the touch and the fail sting with the panel, so 0.7 s
                // more completes the pair. The final comparison uses the second list.
                game.Host.StepSeconds(0.7f);
                expected = ["rivalWin", "fail"];
                break;
            default:
                game.Host.StepSeconds(1f);
                starts = new Starts(game);
                at = mix.Length;
                Drop(game, 6f);
                expected = ["land"];
                break;
        }

        // A car put into a volume in mid-air lands on the road below: a landing of its own.
        var heardMoments = moment == "landing" ? starts.All : starts.All.Where(s => s != "land");
        // Both sides are sorted, so the order of the sounds is not checked but their number is:
        // the countdown needs exactly three beeps and one go.
        Assert.True(expected.Order().SequenceEqual(heardMoments.Order()),
            $"{moment}: heard {string.Join(", ", starts.All.Zip(starts.Times, (n, t) => $"{n} at {t:0.00} s"))}");
        Assert.All(starts.Times, t => Assert.True(t >= 0f));
        var heard = mix.Group(AudioGroup.Effects)[at..];
        Assert.True(Loudness.Peak(heard) > 0.01f, $"{moment}: nothing heard");
    }

    [Fact]
    public void An_uneventful_stretch_of_race_plays_no_event_sound()
    {
        using var game = new RaceFixture().Launch("career:1:1", autopilot: true);
        var starts = new Starts(game);
        game.Host.StepSeconds(12f);
        // Landings off a bump are moments of their own; nothing else may sound.
        Assert.All(starts.All, s => Assert.Equal("land", s));
    }

    [Fact]
    public void The_win_panel_counts_the_coins_up_with_a_blip_a_step_and_is_heard_over_its_silence()
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        game.Launch("career:1:3");
        game.Host.StepSeconds(1f);
        int before = game.Store.GetInt("TotalEarning");
        // Calling LevelComplete directly brings the panel up without the wait that follows a touch
        // of the finish. The log and the mix position are taken right after it, before the count
        // begins.
        game.Race.LevelComplete();
        var tally = game.Race.LevelCompletePanel.GetComponent<WinTally>()!;
        var starts = new Starts(game);
        int at = mix.Length;
        Assert.Equal(0, tally.Shown);
        // The panel's time is real time: the race behind it crawls at a tenth.
        game.Host.Step(12);
        Assert.Equal(0, tally.Shown);
        // The first Rate / 20 values are left out, so the check begins just after the mute. The
        // count has not started by the twelfth frame, so the remainder must be silent.
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)[(at + mix.Rate / 20)..]) < 1e-6f, "the race was not muted by the win");
        game.Host.Step(120);

        // Ties three figures together: what the store gained, what the race reports as won and,
        // below, what the tally shows at the end of its count.
        Assert.Equal(game.Store.GetInt("TotalEarning") - before, game.Race.CoinsWon);
        Assert.InRange(game.Race.CoinsWon, 400, 499);
        Assert.Equal(game.Race.CoinsWon, tally.Shown);
        Assert.Equal($"+{game.Race.CoinsWon} coins", tally.amount.Text);
        // The ticks number one less than the steps, and a single chime makes up the difference:
        // ten steps would give nine ticks and one chime.
        Assert.Equal(WinTally.Steps - 1, starts.Count("tick"));
        Assert.Equal(1, starts.Count("chime"));
        Assert.Equal(0f, game.Host.Services.Audio.Volume);
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)[(at + mix.Rate / 2)..]) > 0.01f, "the count is not heard");
    }

    [Theory]
    [InlineData("win")]
    [InlineData("crash")]
    [InlineData("rival")]
    [InlineData("countdown")]
    public void With_sound_off_no_moment_is_heard(string moment)
    {
        using var game = new RaceFixture();
        var mix = game.Hear();
        // The stored flag is inverted, 1 meaning sound off, and is set before Launch so that the
        // race starts with it.
        game.Store.SetInt("Sound", 1);
        game.Launch(moment is "countdown" or "rival" ? "multi:1:0" : "career:1:3");
        game.Host.StepSeconds(moment == "countdown" ? 8.5f : 9f);
        // The countdown row has no case here because its sounds were due during the stretch
        // already stepped.
        switch (moment)
        {
            case "win": game.Race.LevelComplete(); break;
            case "crash": game.EnterWithCar("Crash"); break;
            case "rival": game.Drive(game.Race.ai_cars[game.Race.currentAicar], MultiPlayerAICarsCode.FinishTag); break;
        }
        game.Host.StepSeconds(3f);
        Drop(game, 6f);
        // The mix is not sliced: everything since launch, the closing drop included, must be
        // exactly zero, not merely quiet.
        Assert.True(Loudness.Peak(mix.Group(AudioGroup.Effects)) == 0f, $"{moment}: an effect was heard with sound off");
    }

    [Fact]
    public void A_harder_landing_thumps_louder()
    {
        // Runs a fresh race for each height, so the volume left by one fall cannot affect the
        // other. The source keeps its volume after the thump, so it can be read once Drop has
        // returned.
        float Landing(float height)
        {
            using var game = new RaceFixture().Launch("career:1:3");
            game.Host.StepSeconds(1f);
            Drop(game, height);
            return game.Race.GetComponent<RaceSounds>()!.land.Volume;
        }
        float soft = Landing(1.2f), hard = Landing(5f);
        Assert.True(hard > soft * 1.5f, $"a 5 m drop lands at {hard:0.00}, a 1.2 m one at {soft:0.00}");
    }

    [Fact]
    public void The_wind_rises_with_speed_and_the_tyres_howl_only_in_a_slide()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.StepSeconds(1f);
        var sounds = game.Race.GetComponent<RaceSounds>()!;
        var body = game.Car.GetComponent<CarController>()!.Body!;
        // Sets the velocity again before each of three frames, since physics would otherwise
        // change it between them, and returns the wind's volume after the last.
        float Wind(Vector3 velocity)
        {
            for (int i = 0; i < 3; i++)
            {
                body.Velocity = velocity;
                game.Host.Step();
            }
            return game.Race.soundAudioSource.Volume;
        }
        var forward = game.Car.Transform.Forward;
        // 3 m/s is 10.8 km/h and 40 m/s is 144 km/h, the figures in the message. The squeal must
        // still be at zero after the fast run, so speed alone does not raise it.
        float slow = Wind(forward * 3f), fast = Wind(forward * 40f);
        Assert.True(fast > slow * 4f, $"the wind at 144 km/h ({fast:0.00}) is hardly above 11 km/h's ({slow:0.00})");
        Assert.Equal(0f, sounds.squeal.Volume);
        // 15 m/s forward and 8 m/s sideways make 17 m/s in all, slower than the run before, so it
        // is the slide that brings the squeal. The returned wind volume is not needed.
        Wind(forward * 15f + game.Car.Transform.Right * 8f);
        Assert.True(sounds.squeal.Volume > 0.1f && sounds.squeal.IsPlaying, $"no squeal in a sideways slide ({sounds.squeal.Volume:0.00})");
        Assert.True(sounds.rumble.Volume > 0.05f, "no road rumble in a slide");
    }

    // Lifts the car and lets it fall flat onto the road below.
    private static void Drop(RaceFixture game, float height)
    {
        var car = game.Car;
        // The height is added to where the car is now, so it is a drop relative to the car and not
        // a height above the ground.
        RaceFixture.PutAt(car, car.Transform.Position + Vector3.UnitY * height);
        game.Host.StepSeconds(2f);
    }

    // Every start of an event sound from now on, by the race's game time since then.
    private sealed class Starts
    {
        private readonly List<(string Name, float Time)> _starts = [];

        public Starts(RaceFixture game)
        {
            var sounds = game.Race.GetComponent<RaceSounds>()!;
            var tally = game.Race.LevelCompletePanel.GetComponent<WinTally>()!;
            var sources = new Dictionary<string, AudioSource>
            {
                ["beep"] = sounds.beep,
                ["go"] = sounds.go,
                ["fanfare"] = sounds.fanfare,
                ["crash"] = sounds.crash,
                ["rivalWin"] = sounds.rivalWin,
                ["fail"] = sounds.fail,
                ["land"] = sounds.land,
                ["tick"] = tally.tick,
                ["chime"] = tally.chime,
            };
            // Fails at once if the table and the list of names have drifted apart, before a sound
            // could go unwatched.
            Assert.Equal(EventSounds.Order(), sources.Keys.Order());
            double from = game.Clock.Time;
            var watcher = game.Race.SceneObject.AddComponent<Watcher>();
            watcher.Heard = (source, _) =>
            {
                foreach (var (name, s) in sources)
                    if (s == source) _starts.Add((name, (float)(game.Clock.Time - from)));
            };
            watcher.Sources = [.. sources.Values];
            // Prime must come after Sources is set and before the next frame. Without it, a beep
            // already playing would have no earlier state, and the watcher would report it again
            // on top of the entry added below.
            watcher.Prime();
            // A sound started in the launch frame itself (the first beep) counts from the start.
            foreach (var (name, s) in sources)
                if (s.IsPlaying) _starts.Add((name, 0f));
        }

        public IEnumerable<string> All => _starts.Select(s => s.Name);

        public IEnumerable<float> Times => _starts.Select(s => s.Time);

        public int Count(string name) => _starts.Count(s => s.Name == name);

        public float[] When(string name) => [.. _starts.Where(s => s.Name == name).Select(s => s.Time)];
    }

    // Sees a source start: playing now and not before, or back at its beginning.
    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Each source's state at the last look. An absent entry reads as not playing at time 0.
        /// </summary>
        private readonly Dictionary<AudioSource, (bool Playing, float Time)> _last = [];

        public AudioSource[] Sources = [];
        public Action<AudioSource, float> Heard = (_, _) => { };

        public void Prime()
        {
            foreach (var source in Sources) _last[source] = (source.IsPlaying, source.Time);
        }

        protected override void LateUpdate()
        {
            foreach (var source in Sources)
            {
                _last.TryGetValue(source, out var last);
                // The second condition catches a restart with no silent frame between: a source
                // last seen at 0.30 s and now at 0.02 s has begun again.
                if (source.IsPlaying && (!last.Playing || source.Time < last.Time)) Heard(source, source.Time);
                _last[source] = (source.IsPlaying, source.Time);
            }
        }
    }

    /// <summary>
    /// Compares times within a tolerance. Such equality does not chain (with 0.1, 0 matches 0.1 and
    /// 0.1 matches 0.2, but 0 does not match 0.2), so no finer hash could keep equal values
    /// together, and the constant 0 is used.
    /// </summary>
    private sealed class Within(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }
}
