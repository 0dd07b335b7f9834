namespace Skyway.Desktop.Launch;

/// <summary>
/// Options that are read and checked already but whose feature is not in the game yet; each is
/// refused with its reason. Remove an entry when its feature lands.
/// </summary>
public static class PendingOptions
{
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>
    {
    };
}
