using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.selection;

public sealed class LevelMedalsTests
{
    [Fact]
    public void The_open_grid_shows_each_levels_medal_on_its_button_and_nothing_where_none_is_held()
    {
        using var game = ModeSelectionTests.OnCareer();
        var book = RecordBook.Of(game.Host);
        book.RecordWin("career-2-01", 20.0, [], authorTime: 21);  // author
        book.RecordWin("career-2-03", 33.0, [], authorTime: 30);  // gold
        book.RecordWin("career-2-04", 60.0, [], authorTime: 30);  // none: won, but slow
        book.RecordWin("career-1-02", 35.0, [], authorTime: 30);  // silver, in another mode
        game.Store.SetInt("LevelsCompletedMode2", 4);
        game.Store.SetInt("Unlockmode2", 1);
        game.Host.Step();
        game.Tap("Mode2");
        game.Host.Step();

        var badges = game.Selection.GetComponent<LevelMedals>()!.badges[1];
        string[] shown = [.. badges.Select(b => b.SceneObject.ActiveInHierarchy ? b.Text : "")];
        Assert.Equal(["AUTHOR", "", "GOLD", "", "", "", "", "", "", ""], shown);
        Assert.Equal(MedalColors.Author, badges[0].GetComponent<Image>()!.Color);
        Assert.Equal(badges[0].SceneObject.Parent, game.Selection.Mode2LockLevels[0].Parent);

        // A better drive raises the medal on the grid within a frame.
        book.RecordWin("career-2-04", 32.0, [], authorTime: 30);
        game.Host.Step();
        Assert.Equal("GOLD", badges[3].Text);
        Assert.True(badges[3].SceneObject.ActiveInHierarchy);
    }
}
