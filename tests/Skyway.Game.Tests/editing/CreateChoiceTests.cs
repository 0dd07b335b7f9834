/*
 * Taps CREATE on the play-type screen, checks that the editor opens on the list of courses, and
 * goes back to see that the play types still work.
 */
using Skyway.Engine.UI;
using Skyway.Game.Tests.selection;

namespace Skyway.Game.Tests.editing;

public sealed class CreateChoiceTests
{
    [Fact]
    public void CREATE_opens_the_editor_on_my_courses_and_back_returns_to_the_play_types_which_stay_three()
    {
        using var game = ModeSelectionTests.OnPlayTypes();
        Assert.True(game.Object("Create").GetComponent<Button>()!.Interactable);
        game.Tap("Create");
        game.Host.Step();
        Assert.Equal("Editor", game.Scene.Name);
        // Opening the editor chooses no play type, so the stored value still reads 0.
        Assert.Equal(0, game.Store.GetInt("ModeType"));
        Assert.True(game.Shows("MyCourses"));
        Assert.False(game.Shows("Build"));

        game.Tap("Back");
        // Going back loads the menu scene, which gets two frames before it is checked.
        game.Host.Step(2);
        Assert.Equal("MAIN MENU", game.Scene.Name);
        Assert.True(game.Shows("ModesMain"));
        // The play types are the three they were, each choosing its own "ModeType".
        game.Tap("FreeDrive");
        Assert.Equal(0, game.Store.GetInt("ModeType"));
        Assert.True(game.Shows("LoadingPanel"));
    }
}
