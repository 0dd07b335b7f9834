namespace Skyway.Game.duo;

/// <summary>One player of a two-player race: the car (an index of the garage's cars), the name shown and the controls.</summary>
public sealed record DuoEntry(int Car, string Name, DuoControls Controls)
{
    public const int MaxNameLength = 16;

    /// <summary>The name as it is shown: trimmed, at most <see cref="MaxNameLength"/> characters, <paramref name="fallback"/> when empty.</summary>
    public static string CleanName(string? name, string fallback)
    {
        string trimmed = (name ?? "").Trim();
        if (trimmed.Length > MaxNameLength) trimmed = trimmed[..MaxNameLength].TrimEnd();
        return trimmed.Length == 0 ? fallback : trimmed;
    }
}
