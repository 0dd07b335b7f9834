using Skyway.Engine.Core;

namespace Skyway.Game.duo;

/// <summary>
/// The two-player race chosen last, kept for the game's life (never saved): the set-up screen fills
/// it, the race scene reads it, and REMATCH races it again.
/// </summary>
public sealed class DuoChoice
{
    public const string DefaultSecondName = "Player 2";

    public static DuoChoice Of(GameHost host) => host.State.Get<DuoChoice>();

    public DuoEntry[] Players { get; } =
    [
        new(0, "Player 1", DuoControls.LeftKeys),
        new(0, DefaultSecondName, DuoControls.RightKeys),
    ];

    public DuoCourse Course { get; set; } = DuoCourse.FreePark;

    /// <summary>The AI driver drives both cars (the command line's <c>--autopilot</c>).</summary>
    public bool Autopilot { get; set; }
}
