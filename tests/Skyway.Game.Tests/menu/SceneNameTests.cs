/*
 * Loads scenes by names other than the menu's own and checks that they end up in "MAIN MENU" with
 * the right panel open. Which panel opens depends on the name and on the stored ProfileSetUp.
 */
namespace Skyway.Game.Tests.menu;

public sealed class SceneNameTests
{
    [Theory]
    [InlineData("MainMenu", "MainPanel")]
    [InlineData("Main Menu", "MainPanel")]
    [InlineData("LevelSelection", "ModesMain")]
    public void The_other_menu_names_land_in_the_menu_scene(string name, string panel)
    {
        using var game = new MenuHost();
        game.Store.SetInt("ProfileSetUp", 1);
        game.Host.LoadSceneNow(name);
        game.Host.StepUntil($"{name} lands in the menu scene", () => game.Scene.Name == "MAIN MENU", 5);
        game.Host.Step();
        Assert.True(game.Shows(panel));
        Assert.Equal(panel == "MainPanel", game.Shows("MainPanel"));
        // The flag is static, so if it stayed true it would outlive this host and reach the next
        // menu.
        Assert.False(Skyway.Game.menu.MainMenu.openPlayTypes);
    }

    [Fact]
    public void The_play_type_stop_leaves_a_first_run_on_the_profile_editor()
    {
        using var game = new MenuHost();
        game.Host.LoadSceneNow("LevelSelection");
        game.Host.Step(3);
        Assert.True(game.Shows("ProfilePanel"));
        Assert.False(game.Shows("ModesMain"));
    }
}
