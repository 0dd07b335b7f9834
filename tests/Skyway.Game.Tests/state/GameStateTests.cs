/*
 * Checks that the values which the game exposes as static properties belong to one game and not to
 * the whole process. The first test sets each of them by reflection and expects its default after
 * the host's state is reset. The other two run several games, on two threads at once or one after
 * the other, and compare the static values with the host that launched the race.
 */
using System.Reflection;
using Skyway.Engine.Core;
using Skyway.Game.race;
using Skyway.Game.selection;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class GameStateTests
{
    [Theory]
    [InlineData("selection.LevelSelection", "modeValue mode1lvlno mode2lvlno mode3lvlno mode4lvlno mode5lvlno multilvlno multiaicar_no video_for_mode2 video_for_mode3 video_for_mode4 video_for_mode5")]
    [InlineData("race.GamePlayManager", "instance isLevelComplete isLevelFailed checkpointTransform homeclickonLoading car1gpreward car2gpreward car3gpreward car4gpreward car5gpreward car6gpreward")]
    [InlineData("race.CompleteFail", "lerpBoolf lerpBoolfinish resetlerpBoolf")]
    [InlineData("race.Game_Timer", "isGameStarted carrier_unlock")]
    [InlineData("menu.ProfileScript", "instance saveMultiPlayerProfileValues")]
    [InlineData("menu.MainMenu", "instance adsinit openPlayTypes")]
    [InlineData("garage.VehicleSelection", "instance showrewardedvideobool")]
    [InlineData("services.AllAdsSettings", "Instance")]
    public void A_restart_resets_every_value_the_game_keeps(string owner, string names)
    {
        // throwOnError makes a renamed or moved type fail here by name, before any property is
        // looked up.
        var type = typeof(GameState).Assembly.GetType("Skyway.Game." + owner, throwOnError: true)!;
        using var host = TestHost.Loaded(_ => { });
        var shelf = host.ActiveScene!.CreateObject("shelf");
        shelf.SetActive(false); // the handles' components never wake
        foreach (string name in names.Split(' '))
        {
            // GetProperty does not find fields, so a value turned into a plain static field, which
            // all games would share, fails at the next assertion.
            var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Static);
            Assert.True(property is { CanRead: true, CanWrite: true }, $"{owner}.{name} is no value of the game");
            var kind = property!.PropertyType;
            // Picks a value that differs from the default of its type, since otherwise the check
            // after the reset could not fail.
            object changed = kind == typeof(int) ? 7 : kind == typeof(bool) ? true : kind == typeof(SceneObject) ? shelf : Component(shelf, kind);
            property.SetValue(null, changed);
            // Shows that the write took hold; a property that ignored it would pass the reset
            // check for nothing.
            Assert.Equal(changed, property.GetValue(null));
            host.State.Reset();
            Assert.Equal(kind == typeof(int) ? 0 : kind == typeof(bool) ? false : null, property.GetValue(null));
        }
    }

    [Fact]
    public void Two_games_racing_at_once_on_two_threads_each_keep_their_own_race()
    {
        // Holds each thread until both fixtures are built, so that the two races really overlap.
        using var together = new Barrier(2);
        var faults = new List<string>();
        // An exception that leaves a plain thread ends the test process, so faults are collected
        // under a lock and asserted after both joins.
        void Race(string race, int mode, int level)
        {
            try
            {
                using var game = new RaceFixture();
                together.SignalAndWait();
                game.Launch(race);
                for (int frame = 0; frame < 120; frame++)
                {
                    game.Host.Step();
                    // Mode 0 marks the multiplayer race, whose level has its own value. A career
                    // level is looked up through the selected mode, so a mode leaking in from the
                    // other thread shows too. The races use levels 3 and 4, so neither can pass
                    // for the other.
                    int chosen = mode == 0 ? LevelSelection.multilvlno : LevelSelection.LevelOf(LevelSelection.modeValue);
                    if (chosen != level || GamePlayManager.instance?.Host != game.Host || GamePlayManager.instance.currentLevel != level)
                    {
                        lock (faults) faults.Add($"{race} at frame {frame}: level {chosen}, race of {(GamePlayManager.instance?.Host == game.Host ? "its own game" : "another game")}");
                        return;
                    }
                }
            }
            catch (Exception e)
            {
                lock (faults) faults.Add($"{race}: {e}");
            }
        }
        var threads = new[] { new Thread(() => Race("career:2:3", 2, 3)), new Thread(() => Race("multi:4", 0, 4)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Assert.Empty(faults);
    }

    [Fact]
    public void A_race_launched_on_a_game_is_that_games_race_whichever_game_came_and_went_since()
    {
        using var game = new RaceFixture();
        // The other game is created later and already disposed when the first one launches, so the
        // launch itself has to make its own game the current one.
        using (var other = new RaceFixture()) other.Launch("career:1:2");
        game.Launch("career:3:4");
        var state = GameState.Of(game.Host);
        Assert.Equal((3, 4), (state.modeValue, state.mode3lvlno));
        Assert.Same(game.Race, state.raceController);
        Assert.Equal(4, game.Race.currentLevel);
    }

    /// <summary>
    /// The type is known only at run time, so the generic AddComponent is closed over it by
    /// reflection. Looking it up by name needs AddComponent to stay without overloads; a second one
    /// would make GetMethod throw.
    /// </summary>
    private static object Component(SceneObject obj, Type kind) =>
        typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(kind).Invoke(obj, null)!;
}
