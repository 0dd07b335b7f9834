namespace Skyway.Desktop.Launch;

/// <summary>
/// Options that are read and checked already but whose feature is not in the game yet; each is
/// refused with its reason. Remove an entry when its feature lands.
/// </summary>
public static class PendingOptions
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>
    {
        ["--race"] = "races cannot be started from the command line yet: the race scene is not in the game",
        ["--car"] = "the car cannot be chosen from the command line yet: it comes with --race",
        ["--autopilot"] = "the autopilot is not in the game yet: it comes with the AI driver",
        ["--max-seconds"] = "--max-seconds limits a race run, and races cannot be started from the command line yet",
    };
}
