using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.flow;

/// <summary>Which scene a full loading screen leads to, by the scene it runs in.</summary>
public static class NextScene
{
    /// <summary>
    /// The scene to load from <paramref name="sceneName"/>, or null for none. Leaving "Splash" ends
    /// any multiplayer series of an earlier run ("MultiNext" = 0); leaving "FinalScene" through the
    /// main-menu button clears <paramref name="homeclickonLoading"/>; a career mode of
    /// <paramref name="modeValue"/> that is not finished yet plays on in the race scene.
    /// </summary>
    public static string? After(string sceneName, PreferencesStore store, ref bool homeclickonLoading, int modeValue)
    {
        switch (sceneName)
        {
            case SceneNames.Splash:
                new Selection(store).EndSeries();
                return SceneNames.MainMenuScene;
            case SceneNames.MainMenuScene:
                return SceneNames.FinalScene;
            case SceneNames.FinalScene:
                if (homeclickonLoading)
                {
                    homeclickonLoading = false;
                    return SceneNames.MainMenuScene;
                }
                return Career.IsMode(modeValue) && new Progress(store).LevelsCompleted(modeValue) < Career.LevelsPerMode ? SceneNames.FinalScene : SceneNames.MainMenuScene;
            default:
                return null;
        }
    }
}
