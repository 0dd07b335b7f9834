using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Proof.Tests;

public sealed class PersonDriverTests
{
    // The program's --driver keys: the person handed to the game drives race after race of the run,
    // through the keys alone.
    [Fact]
    public void The_average_tapper_wins_one_race_and_then_the_next_through_the_keys_alone()
    {
        using var game = new RaceFixture();
        foreach (string race in new[] { "career:1:1", "career:1:2" })
        {
            Start(game, race, PersonModel.Default);

            var result = HeadlessRace.Run(game.Host, maxSeconds: 90);

            Assert.True(result.Outcome == RaceOutcome.Won, $"{race}: {result}");
            Assert.Null(game.Car.GetComponent<AIDriver>());
        }
        Assert.Single(game.Host.ActiveScene!.Roots, r => !r.IsDestroyed && r.GetComponent<PersonDriver>() is not null);
    }

    public static TheoryData<string> Kinds => [.. PersonModel.Kinds];

    // Every kind presses only what the player has bound to steering, the pedals and respawn (here
    // rebound to other keys), and each presses a steering key in its own way: the tapper in taps
    // shorter than its decision period and never shorter than a finger taps, the holder for whole
    // periods at a time.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_person_presses_only_the_players_keys_in_its_own_way(string kind)
    {
        Assert.True(PersonModel.TryParse(kind, out var person, out string error), error);
        using var game = new RaceFixture();
        var map = game.Host.Input.Map;
        map.Set(InputMap.HorizontalNegative, 0, Key.A);
        map.Set(InputMap.HorizontalPositive, 0, Key.D);
        map.Set(InputMap.VerticalPositive, 0, Key.W);
        map.Set(Bindings.Respawn, 0, Key.Q);
        var players = new HashSet<Key> { Key.A, Key.D, Key.W, Key.DownArrow, Key.Q };
        Start(game, "career:1:3", person);

        var presses = new List<double>();
        var down = new Dictionary<Key, double>();
        var seen = new HashSet<Key>();
        double frame = 1.0 / 60.0;
        for (int i = 0; i < 60 * 25; i++)
        {
            game.Host.Step();
            double now = game.Clock.Time;
            foreach (var key in Enum.GetValues<Key>())
            {
                bool held = game.Host.Input.GetKey(key);
                if (held) seen.Add(key);
                if (key is not (Key.A or Key.D)) continue;
                if (held && !down.ContainsKey(key)) down[key] = now;
                else if (!held && down.Remove(key, out double since)) presses.Add(now - since);
            }
        }

        Assert.Subset(players, seen);
        Assert.Contains(Key.W, seen);
        Assert.True(presses.Count > 10, $"{kind} steered {presses.Count} times");
        Assert.Null(game.Car.GetComponent<AIDriver>());
        float period = person.Skill.DecisionInterval;
        if (person.Style == SteeringStyle.Tap)
        {
            Assert.Contains(presses, p => p < period - frame / 2);
            Assert.All(presses, p => Assert.True(p > TapSteering.ShortestTap - frame, $"a tap of {p:0.000} s"));
        }
        else
        {
            Assert.All(presses, p => Assert.True(p > period - frame * 1.5, $"a hold of {p:0.000} s against a period of {period:0.000} s"));
        }
    }

    // The noisy person of a seed drives the same race every time it is run; another seed drives another.
    [Fact]
    public void The_noisy_person_of_a_seed_drives_the_same_race_every_time()
    {
        var first = Path(PersonModel.NoisyPerson(1));
        Assert.Equal(first, Path(PersonModel.NoisyPerson(1)));
        Assert.NotEqual(first, Path(PersonModel.NoisyPerson(2)));
    }

    private static Vector3[] Path(PersonModel person)
    {
        using var game = new RaceFixture();
        Start(game, "career:1:1", person);
        var path = new Vector3[20];
        for (int i = 0; i < path.Length; i++)
        {
            game.Host.Step(30);
            path[i] = game.Car.Transform.Position;
        }
        return path;
    }

    private static void Start(RaceFixture game, string race, PersonModel person)
    {
        Assert.True(RaceRequest.TryParse(race, 0, out var request, out string error), error);
        GameSetup.Open(game.Host, new StartOptions { Race = request, Driver = driver => driver.AddComponent<PersonDriver>().Model = person });
    }
}
