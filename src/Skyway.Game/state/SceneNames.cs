namespace Skyway.Game.state;

/// <summary>The scene names the code loads and compares, exactly as written.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenuScene = "MAIN MENU";
    public const string FinalScene = "FinalScene";

    // Loaded only by navigation steps outside the main flow.
    public const string MainMenu = "MainMenu";
    public const string MainMenuSpaced = "Main Menu";
    public const string Garage = "Garage";
    public const string LevelSelection = "LevelSelection";

    /// <summary>The player's own courses: MY COURSES and the course editor, reached by CREATE.</summary>
    public const string Editor = "Editor";

    // Two players on one screen: their set-up and their race.
    public const string DuoSetup = "DuoSetup";
    public const string DuoRace = "DuoRace";

    // Opened from the command line.
    public const string Intro = "Intro";
    public const string Lab = "Lab";
    public const string Proving = "Proving";

    // The replay viewer and the list of replays.
    public const string Replay = "Replay";
    public const string Replays = "Replays";
}
