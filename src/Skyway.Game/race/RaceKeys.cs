using Skyway.Engine.Core;
using Skyway.Engine.Input;

namespace Skyway.Game.race;

/// <summary>
/// The race's own keys beside its buttons: Escape or P pauses and, from the pause panel, resumes;
/// Delete restarts. They call the same handlers as the buttons. (R and Backspace press the respawn
/// button, Enter the Next button of the end panels: those are shortcuts on the buttons themselves.)
/// </summary>
/// <remarks>Runs in LateUpdate, after the frame's clicks, so a key and a click in one frame do not both
/// toggle the pause.</remarks>
public sealed class RaceKeys : Behaviour
{
    public GamePlayManager race = null!;

    protected override void LateUpdate()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.Delete))
        {
            race.Restart();
            return;
        }
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.P)) return;
        if (race.levelPausePanel.ActiveSelf) race.Resume();
        else if (!race.LevelCompletePanel.ActiveSelf && !race.levelFailPanel.ActiveSelf && !GamePlayManager.isLevelComplete && !GamePlayManager.isLevelFailed)
            race.Pause();
    }
}
