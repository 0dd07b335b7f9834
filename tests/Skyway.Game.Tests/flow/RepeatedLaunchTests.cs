/*
 * Starts races one after another in a single host and checks that nothing piles up: each launch
 * steps a few frames and returns the number of live objects in the active scene, and whole rounds
 * of launches are then compared.
 */
using Skyway.Engine.Core;
using Skyway.Game.flow;

namespace Skyway.Game.Tests.flow;

public sealed class RepeatedLaunchTests
{
    [Fact]
    public void Launching_races_again_and_again_leaves_one_autopilot_and_no_more_objects()
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = 1 });
        GameSetup.Configure(host);
        int Launch(string race)
        {
            RaceRequest.TryParse(race, 0, out var request, out _);
            RaceLaunch.Start(host, request!, autopilot: true);
            host.Step(5);
            return Count(host.ActiveScene!.Roots);
        }

        string[] round = ["career:2:3", "multi:4", "free"];
        int[] Round() => round.Select(Launch).ToArray();
        Round(); // the first round makes what the race scene keeps for these courses
        int[] second = Round();
        int[] third = Round();

        Assert.Single(host.ActiveScene!.Roots, r => r.GetComponent<RaceAutopilot>() is not null);
        // Counts are compared race by race. One object left in the scene by each launch would make
        // every number of the third round three higher than in the second.
        Assert.Equal(second, third);
        Assert.NotNull(RaceLaunch.Race(host)); // and the autopilot that stayed still drives
        host.StepSeconds(150); // the park is a two-minute drive
        Assert.True(Skyway.Game.race.GamePlayManager.isLevelComplete);
    }

    private static int Count(IReadOnlyList<SceneObject> objects)
    {
        int n = 0;
        foreach (var o in objects)
        {
            // Skipping a destroyed object skips its children too, so a dying subtree adds nothing
            // to the count.
            if (o.IsDestroyed) continue;
            n++;
            for (int i = 0; i < o.ChildCount; i++) n += Count([o.GetChild(i)]);
        }
        return n;
    }
}
