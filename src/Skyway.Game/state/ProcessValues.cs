using Skyway.Engine.Core;

namespace Skyway.Game.state;

/// <summary>
/// The values that live until the process ends: the selection, the race flags, the reward
/// request flags and the handles to live screens. Each is a <c>[ProcessWide]</c> static field of
/// the class that owns it (<c>LevelSelection</c>, <c>GamePlayManager</c>, <c>CompleteFail</c>,
/// <c>Game_Timer</c>, <c>ProfileScript</c>, <c>MainMenu</c>, <c>VehicleSelection</c>,
/// <c>AllAdsSettings</c>).
/// </summary>
public static class ProcessValues
{
    /// <summary>As a fresh start of the game: every one of them back to 0, false or null.</summary>
    public static void Reset() => ProcessWide.ResetAll();
}
