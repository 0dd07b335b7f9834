/*
 * Checks what the set-up screen offers and what it hands to the race. The first test taps through
 * the real menu as a player would, from the play-type screen to the race scene, and reads the
 * result from the DuoChoice kept for the host. The second skips the menu: it builds a stored
 * progression from a short text and compares the titles of DuoCourse.Unlocked with the expected
 * list, order included.
 */
using Skyway.Engine.UI;
using Skyway.Game.duo;
using Skyway.Game.state;

namespace Skyway.Game.Tests.duo;

/// <summary>The way into a two-player race: "2 PLAYERS" on the play-type screen, then each player's
/// car, name and controls and the course, from what the profile owns and has opened.</summary>
public sealed class DuoSetupTests
{
    [Fact]
    public void Two_players_pick_owned_cars_distinct_controls_and_names_then_race()
    {
        using var menu = new MenuHost();
        var progress = new Progress(menu.Store);
        progress.GiveCar(3);
        progress.GiveCar(7);
        new Profile(menu.Store).Rename("Ann");
        menu.ReturningPlayer();
        menu.Menu.modes_main.SetActive(true);
        menu.Host.Step();
        menu.Tap("TwoPlayers");
        menu.Host.Step();
        Assert.Equal(SceneNames.DuoSetup, menu.Scene.Name);
        var setup = menu.Scene.Find("SetupCanvas")!.GetComponentInChildren<DuoSetup>()!;
        Assert.Equal([0, 3, 7], setup.OwnedCars);

        // Only owned cars come round, either way.
        var seen = new List<int>();
        // Three taps over three owned cars come full circle, 0 to 3 to 7 and back to 0, so the
        // choice wraps at the end.
        for (int i = 0; i < 3; i++)
        {
            menu.Tap("NextCar1");
            seen.Add(setup.CarOf(0));
        }
        Assert.Equal([3, 7, 0], seen);
        menu.Tap("PreviousCar2");
        Assert.Equal(7, setup.CarOf(1));

        // Taking the other player's controls swaps them: never both on one.
        Assert.Equal((DuoControls.LeftKeys, DuoControls.RightKeys), (setup.ControlsOf(0), setup.ControlsOf(1)));
        menu.Tap("NextControls1");
        Assert.Equal((DuoControls.RightKeys, DuoControls.LeftKeys), (setup.ControlsOf(0), setup.ControlsOf(1)));
        menu.Tap("NextControls2");
        Assert.Equal((DuoControls.LeftKeys, DuoControls.RightKeys), (setup.ControlsOf(0), setup.ControlsOf(1)));
        // Player 2 moves on from RightKeys to Pad1, which nobody holds, so this time player 1
        // keeps LeftKeys and no swap takes place.
        menu.Tap("NextControls2");
        Assert.Equal((DuoControls.LeftKeys, DuoControls.Pad1), (setup.ControlsOf(0), setup.ControlsOf(1)));

        setup.secondName.Text = "   Zed the Very Longest Name  ";
        menu.Tap("Race");
        menu.Host.Step();
        Assert.Equal(SceneNames.DuoRace, menu.Scene.Name);
        var choice = DuoChoice.Of(menu.Host);
        Assert.Equal(new DuoEntry(0, "Ann", DuoControls.LeftKeys), choice.Players[0]);
        // The name is trimmed and then cut to 12 characters, which is just the length of "Zed the
        // Very".
        Assert.Equal(new DuoEntry(7, "Zed the Very", DuoControls.Pad1), choice.Players[1]);
        Assert.Equal(DuoCourse.FreePark, choice.Course);
    }

    /// <summary>
    /// Each text is a list of steps separated by spaces: "mode1:3" means levels 1 to 3 of mode 1
    /// are won. Winning opens one level more, hence NIGHT 4, but ten wins still give ten nights.
    /// </summary>
    public static TheoryData<string, string[]> Progressions => new()
    {
        { "", ["FREE PARK"] },
        { "career", ["FREE PARK", "NIGHT 1"] },
        { "career mode1:3", ["FREE PARK", "NIGHT 1", "NIGHT 2", "NIGHT 3", "NIGHT 4"] },
        { "career mode1:10 mode2:1 multi:2", ["FREE PARK", .. Enumerable.Range(1, 10).Select(l => $"NIGHT {l}"), "CITY 1", "CITY 2", "MULTIPLAYER 1", "MULTIPLAYER 2", "MULTIPLAYER 3"] },
    };

    [Theory]
    [MemberData(nameof(Progressions))]
    public void The_courses_offered_are_those_the_profile_has_opened(string progression, string[] titles)
    {
        using var host = TestGame.Start(seed: 1);
        var progress = new Progress(host.Store);
        foreach (string step in progression.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "career") progress.UnlockCareer();
            else if (step.StartsWith("mode", StringComparison.Ordinal))
            {
                // In "mode1:10" the mode is the character at 4 and the count starts at 6. The
                // count is parsed whole because it may have two digits; "multi:2" below allows
                // only one.
                int mode = step[4] - '0', cleared = int.Parse(step[6..], System.Globalization.CultureInfo.InvariantCulture);
                progress.UnlockCareer();
                for (int level = 1; level <= cleared; level++) progress.RecordCareerWin(mode, level);
            }
            else if (step.StartsWith("multi", StringComparison.Ordinal))
            {
                host.Store.SetInt("multiUnlock", 1);
                for (int level = 1; level <= step[6] - '0'; level++) progress.RecordMultiplayerWin(level);
            }
        }
        Assert.Equal(titles, DuoCourse.Unlocked(host.Store).Select(c => c.Title));
    }
}
