using Skyway.Engine.Storage;

namespace Skyway.Game.flow;

/// <summary>Which scene a full loading screen leads to, by the scene it runs in.</summary>
public static class NextScene
{
    private static readonly string[] LevelsCompletedMode =
        ["LevelsCompletedMode1", "LevelsCompletedMode2", "LevelsCompletedMode3", "LevelsCompletedMode4", "LevelsCompletedMode5"];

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
            case "Splash":
                store.SetInt("MultiNext", 0);
                return "MAIN MENU";
            case "MAIN MENU":
                return "FinalScene";
            case "FinalScene":
                if (homeclickonLoading)
                {
                    homeclickonLoading = false;
                    return "MAIN MENU";
                }
                return modeValue is >= 1 and <= 5 && store.GetInt(LevelsCompletedMode[modeValue - 1]) < 10 ? "FinalScene" : "MAIN MENU";
            default:
                return null;
        }
    }
}
