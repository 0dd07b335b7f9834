/*
 * Checks the default opening scene among those registered, their builders left empty: "Splash"
 * wins even when registered last, then "Lab", and a lone "Proving" opens itself.
 */
using Skyway.Engine.Core;

namespace Skyway.Game.Tests;

public sealed class GameSetupTests
{
    [Theory]
    [InlineData(new[] { "Lab", "MAIN MENU", "Splash" }, "Splash")]
    [InlineData(new[] { "Garage", "Lab", "MAIN MENU" }, "Lab")]
    [InlineData(new[] { "Proving" }, "Proving")]
    public void Without_a_scene_the_game_opens_the_splash_else_the_lab(string[] scenes, string first)
    {
        var catalogue = new SceneCatalogue();
        foreach (var name in scenes) catalogue.Register(name, _ => { });
        Assert.Equal(first, GameSetup.FirstScene(catalogue));
    }
}
