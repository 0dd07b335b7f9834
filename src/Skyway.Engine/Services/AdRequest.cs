namespace Skyway.Engine.Services;

/// <summary>What a rewarded-video load asks the primary ad network for; the game asks with no targeting.</summary>
public sealed class AdRequest
{
    /// <summary>A request without targeting.</summary>
    public static AdRequest Untargeted { get; } = new();
}
