/*
 * Checks the profile editor and the draw of a multiplayer opponent by typing, clicking and then
 * reading the store and the profile component. A typed name and a picked avatar or flag are stored
 * at once, but confirming replaces the name with Player001 unless all three were chosen since the
 * menu loaded. InMenu opens the editor as on a first run, while ReturningPlayer starts on the main
 * panel and the editor has to be opened with EditProfile. Type sends characters through the host's
 * input, and Marked lists the buttons shown as chosen.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.menu;

namespace Skyway.Game.Tests.menu;

public sealed class ProfileTests
{
    [Fact]
    public void A_first_run_opens_the_editor_without_its_close_button_until_the_profile_is_confirmed()
    {
        using var game = new MenuHost().InMenu();
        Assert.True(game.Shows("ProfilePanel"));
        // With no close button, a first run has to confirm the profile before it reaches the main
        // panel.
        Assert.False(game.Shows("CloseProfile"));
        Assert.False(game.Shows("MainPanel"));
        Assert.Same(game.Profile, ProfileScript.instance);

        game.Tap("ProfileOk");
        Assert.False(game.Shows("ProfilePanel"));
        Assert.True(game.Shows("MainPanel"));
        Assert.Equal(1, game.Store.GetInt("ProfileSetUp"));
        Assert.Equal("Player001", game.Store.GetString("Name"));
        // Confirming without a pick writes no key, so the store still tells "never chosen" from a
        // chosen index 0.
        Assert.DoesNotContain("Avatar", game.Store.Keys);
        Assert.DoesNotContain("Flag", game.Store.Keys);

        game.Tap("EditProfile");
        Assert.True(game.Shows("CloseProfile"));
    }

    [Theory]
    [InlineData("Ada", true, true, "Ada")]
    [InlineData("Ada", false, true, "Player001")]
    [InlineData("Ada", true, false, "Player001")]
    [InlineData("", true, true, "Player001")]
    [InlineData("   ", true, true, "   ")]
    public void Confirming_keeps_the_typed_name_only_when_name_avatar_and_flag_were_all_chosen(string typed, bool avatar, bool flag, string stored)
    {
        using var game = new MenuHost().InMenu();
        Type(game, typed);
        if (avatar) game.Click("Avatar4");
        if (flag) game.Click("Flag2");
        // In the second case "Ada" and flag 2 are stored, but the missing avatar makes confirming
        // overwrite the name with Player001 while the flag stays. An empty name counts as not
        // chosen, three spaces count as a name.
        game.Tap("ProfileOk");

        Assert.Equal(stored, game.Store.GetString("Name"));
        Assert.Equal(avatar ? 4 : 0, game.Store.GetInt("Avatar"));
        Assert.Equal(flag ? 2 : 0, game.Store.GetInt("Flag"));
    }

    [Fact]
    public void Picking_an_avatar_or_flag_highlights_it_alone_and_previews_it()
    {
        using var game = new MenuHost().InMenu();
        var p = game.Profile;
        game.Click("Avatar1");
        // The second pick must also switch off the highlight of the first, otherwise two avatars
        // would look chosen.
        game.Click("Avatar5");
        game.Click("Flag7");

        for (int i = 0; i < p.AvatarLight.Length; i++)
        {
            // Highlight and dimming veil are opposites for every button: only index 5 is lit and
            // only index 5 is not dimmed.
            Assert.Equal(i == 5, p.AvatarLight[i].SceneObject.ActiveSelf);
            Assert.Equal(i != 5, p.AvatarUnSelect[i].SceneObject.ActiveSelf);
        }
        Assert.Single(p.FlagLight, l => l.SceneObject.ActiveSelf);
        Assert.Same(p.Avatars[5], p.ProfileAvatar.Sprite);
        Assert.Same(p.Flags[7], p.ProfileFlag.Sprite);
        Assert.Equal((5, 7), (game.Store.GetInt("Avatar"), game.Store.GetInt("Flag")));
    }

    [Fact]
    public void The_name_field_takes_at_most_25_characters_and_clearing_it_stores_an_empty_name()
    {
        using var game = new MenuHost().InMenu();
        // 30 characters are typed: the 20 x's and the first five letters fill the limit of 25, and
        // the rest is dropped.
        Type(game, new string('x', 20) + "abcdefghij");
        Assert.Equal(new string('x', 20) + "abcde", game.Store.GetString("Name"));
        Assert.Equal(game.Store.GetString("Name"), game.Profile.Name.Text);

        // Setting the text from code reaches the store just as typing does. It also clears
        // nameSet, so a profile confirmed now would get the default name.
        game.Profile.field.Text = "";
        Assert.Equal("", game.Store.GetString("Name"));
        Assert.Equal("", game.Profile.Name.Text);
        Assert.False(game.Profile.nameSet);
    }

    [Fact]
    public void A_later_visit_that_changes_only_the_avatar_renames_the_player_on_confirm()
    {
        using var game = new MenuHost().InMenu();
        Type(game, "Ada");
        game.Click("Avatar1");
        game.Click("Flag1");
        game.Tap("ProfileOk");
        Assert.Equal("Ada", game.Store.GetString("Name"));

        // Loading the menu again forgets what was chosen earlier. The stored "Ada" and flag 1 do
        // not count as choices of this visit, so picking an avatar alone ends in the default name.
        game.Host.LoadSceneNow("MAIN MENU");
        game.Host.Step();
        Assert.True(game.Shows("MainPanel"));
        game.Tap("EditProfile");
        game.Click("Avatar2");
        game.Tap("ProfileOk");
        Assert.Equal("Player001", game.Store.GetString("Name"));
    }

    [Fact]
    public void Enter_confirms_the_profile()
    {
        using var game = new MenuHost().InMenu();
        Type(game, "Ada");
        // Index 0 is also what an unwritten key reads as, yet clicking it counts as a choice, or
        // "Ada" would not survive the confirmation.
        game.Click("Avatar0");
        game.Click("Flag0");
        game.Host.HoldKey(Key.Enter);
        game.Host.Step();
        game.Host.ReleaseKey(Key.Enter);
        Assert.True(game.Shows("MainPanel"));
        Assert.Equal("Ada", game.Store.GetString("Name"));
        Assert.Equal(1, game.Store.GetInt("ProfileSetUp"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_continuing_multiplayer_series_skips_the_menu_for_the_next_race_loading_screen(int profileSetUp)
    {
        using var game = new MenuHost();
        game.Store.SetInt("ProfileSetUp", profileSetUp);
        // These two keys make the menu hand over to the next race: MultiNext set to 1 asks for it
        // and multilvlnimbar gives the level, which ends up in LevelSelection.multilvlno. It works
        // with or without a finished profile.
        game.Store.SetInt("MultiNext", 1);
        game.Store.SetInt("multilvlnimbar", 4);
        game.InMenu();
        Assert.False(game.Shows("MainPanel"));
        Assert.True(game.Shows("NextRaceLoading"));
        Assert.Equal(4, Skyway.Game.selection.LevelSelection.multilvlno);
        var loader = game.Object("NextRaceLoading").GetComponent<Skyway.Game.flow.LoadNextScene>()!;
        // The loader makes its request only after a while, so the test steps until it does, within
        // a limit, instead of relying on an exact time.
        game.Host.StepUntil("the next race is requested", () => loader.Requested, 400);
    }

    [Fact]
    public void The_opponent_draw_uses_one_index_for_avatar_flag_and_name_and_then_loads()
    {
        using var game = new MenuHost().ReturningPlayer();
        var p = game.Profile;
        var drawn = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            p.showRandomAINameAndAvatar();
            int index = ProfileScript.saveMultiPlayerProfileValues;
            // The range is that of the avatars, and the same index is then used for flags and
            // names, so those arrays must be at least as long.
            Assert.InRange(index, 0, p.Avatars.Length - 1);
            Assert.Same(p.Avatars[index], p.AIRandomAvatar.Sprite);
            Assert.Same(p.Flags[index], p.FlagOnAI.Sprite);
            Assert.Equal(p.namesAIRandom[index], p.AIRandomName.Text);
            drawn.Add(index);
        }
        // Guards against a draw that is stuck on one index. Even with only two equally likely
        // opponents, 40 equal draws would come up about once in 2^39 runs.
        Assert.True(drawn.Count > 1);
        Assert.True(p.randomAINameAvatar.ActiveSelf);
        Assert.False(p.scrollViewDis.ActiveSelf);
        // No time has passed during the draws, so the loading panel is still hidden; it appears
        // once LoadingDelay is over, with 0.05 s allowed as margin.
        Assert.False(p.showMultiPlayerLoading.ActiveSelf);
        game.Host.StepSeconds(ProfileScript.LoadingDelay + 0.05f);
        Assert.True(p.showMultiPlayerLoading.ActiveSelf);
    }

    [Fact]
    public void The_editor_opens_with_the_stored_avatar_and_flag_marked_without_counting_them_as_chosen()
    {
        using var game = new MenuHost();
        game.Store.SetInt("Avatar", 4);
        game.Store.SetInt("Flag", 2);
        game.Store.SetString("Name", "Ada");
        game.ReturningPlayer();
        var p = game.Profile;

        game.Tap("EditProfile");
        // Exactly one index is marked, and it comes from the store, not from a click.
        Assert.Equal([4], Marked(p.AvatarLight, p.AvatarUnSelect));
        Assert.Equal([2], Marked(p.FlagLight, p.FlagUnSelect));
        Assert.Same(p.Avatars[4], p.ProfileAvatar.Sprite);
        Assert.Same(p.Flags[2], p.ProfileFlag.Sprite);

        game.Click("Avatar1");
        // Closing does not undo the pick: avatar 1 is marked when the editor opens again.
        // Confirming then still renames "Ada", because the marked flag and the stored name were
        // not chosen in this visit.
        game.Tap("CloseProfile");
        game.Tap("EditProfile");
        Assert.Equal([1], Marked(p.AvatarLight, p.AvatarUnSelect));
        game.Tap("ProfileOk");
        Assert.Equal("Player001", game.Store.GetString("Name"));
    }

    [Fact]
    public void A_first_run_editor_marks_the_first_avatar_and_flag_it_would_keep_without_counting_them_as_chosen()
    {
        using var game = new MenuHost().InMenu();
        var p = game.Profile;
        Assert.Equal([0], Marked(p.AvatarLight, p.AvatarUnSelect));
        Assert.Equal([0], Marked(p.FlagLight, p.FlagUnSelect));
        // The marks only show what would be kept. If they counted as choices, typing a name alone
        // would be enough to keep it.
        Assert.False(p.avatarSet || p.flagSet);
    }

    [Fact]
    public void The_stored_name_shows_on_the_preview_card_not_as_a_second_line_under_the_field()
    {
        using var game = new MenuHost().InMenu();
        Type(game, "Ada");
        var name = UIRect.RectOf(game.Profile.Name.SceneObject);
        var preview = UIRect.RectOf(game.Object("Preview"));
        var field = UIRect.RectOf(game.Object("NameField"));
        Assert.Equal("Ada", game.Profile.Name.Text);
        // Testing the centre and the lower right corner together catches a label that starts
        // inside the card but runs out of it.
        Assert.True(preview.Contains(name.Center) && preview.Contains(new System.Numerics.Vector2(name.X + name.Width, name.Y + name.Height)),
            $"the name at {name} lies outside the preview {preview}");
        // Y grows downwards, so this asks for more than 60 units between the field's lower edge
        // and the top of the name.
        Assert.True(name.Y > field.Y + field.Height + 60f, $"the name at {name} sits right under the field {field}");
    }

    // The buttons shown as chosen: highlight on and dimming veil off.
    private static int[] Marked(Image[] lights, Image[] dimmers) =>
        [.. Enumerable.Range(0, lights.Length).Where(i => lights[i].SceneObject.ActiveSelf && !dimmers[i].SceneObject.ActiveSelf)];

    /// <summary>
    /// The field has to be activated before it takes characters. They are all queued first and read
    /// in a single frame; an empty text only activates the field, and what it already holds is not
    /// cleared.
    /// </summary>
    private static void Type(MenuHost game, string text)
    {
        game.Profile.field.ActivateInputField();
        foreach (char c in text) game.Host.Input.AddTypedChar(c);
        game.Host.Step();
    }
}
