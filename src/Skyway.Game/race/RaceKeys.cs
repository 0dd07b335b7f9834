using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>
/// The race's own keys beside its buttons, as the player binds them: Escape or P pauses and, from
/// the pause panel, resumes, but not while the car panel covers the pause button; Delete restarts. In a
/// test drive from the editor, Escape goes back to the editor.
/// They call the same handlers as the buttons. (R and Backspace press the respawn button, Enter the
/// Next button of the end panels: those are shortcuts on the buttons themselves; C, the camera key, is
/// the camera rig's own.) The pause panel's line of keys names the keys in force.
/// </summary>
/// <remarks>Runs in LateUpdate, after the frame's clicks, so a key and a click in one frame do not both
/// toggle the pause.</remarks>
public sealed class RaceKeys : Behaviour
{
    public GamePlayManager race = null!;

    protected override void Start()
    {
        if (race.pauseKeys is not { } keysLine) return;
        var map = Host.Input.Map;
        keysLine.Text = $"{Keys(map, Bindings.Pause)}: resume   {Keys(map, Bindings.Restart)}: restart   {Keys(map, Bindings.Respawn)}: respawn";
    }

    protected override void LateUpdate()
    {
        var input = Host.Input;
        // A test drive from the editor: Escape goes back to the editor as it was left (P still pauses).
        if (input.GetKeyDown(Engine.Input.Key.Escape) && PlayerCourseSlot.Of(Host) is { TestDrive: true, ReturnScene: not null })
        {
            race.mainMenu();
            return;
        }
        if (input.GetButtonDown(Bindings.Restart))
        {
            race.Restart();
            return;
        }
        // The car panel covers the pause button, so its keys do nothing either: the race stays frozen.
        if (!input.GetButtonDown(Bindings.Pause) || race.gameplayCarsPanel.ActiveSelf) return;
        if (race.Paused) race.Resume();
        // The rival's finish ends the race for the player before its fail panel opens.
        else if (race.Phase <= RacePhase.Racing && !GamePlayManager.isLevelComplete) race.Pause();
    }

    private static string Keys(Engine.Input.InputMap map, string binding)
    {
        var (first, second) = (map.Get(binding, 0), map.Get(binding, 1));
        return second == Engine.Input.Key.None ? KeyLabels.Of(first) : $"{KeyLabels.Of(first)} or {KeyLabels.Of(second)}";
    }
}
