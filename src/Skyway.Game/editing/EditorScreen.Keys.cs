/*
 * Turns key presses into the editor's actions, one pass per frame. Update calls EditorUpdate only
 * while the build panel is up and no UI element has focus, so typing in a field triggers nothing
 * here. The pass runs from the most modal state down: open dialogs, then VERIFY, then Ctrl chords,
 * then plain keys, and an earlier state returns before the later ones are read.
 */
using Skyway.Engine.Input;
using Skyway.Engine.UI;

namespace Skyway.Game.editing;

// The editor's keys. Each does what a button of the panel does, so the keys and the mouse are one way in.
public sealed partial class EditorScreen
{
    /// <summary>
    /// Position is the palette index, and KeyName labels the buttons in the same order, so change
    /// both together: index 9 is Digit0, index 10 is Minus.
    /// </summary>
    private static readonly Key[] KindKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0, Key.Minus, Key.Equals];

    private void EditorUpdate(UISystem ui)
    {
        // Runs ahead of the returns below, so finished checker results show even under a dialog.
        CheckerUpdate();
        if (confirmPanel.ActiveSelf || pathPanel.ActiveSelf) return;
        var input = Host.Input;
        if (verifyPanel.ActiveSelf)
        {
            VerifyUpdate();
            // While the drivers race, CloseVerify only cancels and the panel stays; a press after
            // the run has ended closes it.
            if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter)) CloseVerify();
            return;
        }
        CameraInput(ui);
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (ctrl)
        {
            if (input.GetKeyDown(Key.Z)) { if (shift) Redo(); else Undo(); }
            if (input.GetKeyDown(Key.Y)) Redo();
            if (input.GetKeyDown(Key.S)) Save();
            // Keeps chords from also firing plain keys: Ctrl+C must not toggle a checkpoint.
            return;
        }
        for (int i = 0; i < KindKeys.Length && i < PaletteEntry.All.Length; i++)
            if (input.GetKeyDown(KindKeys[i])) ChooseKind(i);
        if (input.GetKeyDown(Key.Space)) Place();
        if (input.GetKeyDown(Key.Insert) || input.GetKeyDown(Key.I)) InsertAfterSelection();
        if (input.GetKeyDown(Key.Delete)) DeleteSelection();
        if (input.GetKeyDown(Key.Tab)) NextMeasure(shift ? -1 : 1);
        if (input.GetKeyDown(Key.UpArrow)) More(_measure);
        if (input.GetKeyDown(Key.DownArrow)) Less(_measure);
        if (input.GetKeyDown(Key.LeftArrow)) SelectStep(-1);
        if (input.GetKeyDown(Key.RightArrow)) SelectStep(1);
        if (input.GetKeyDown(Key.H)) AddHazard();
        if (input.GetKeyDown(Key.LeftBracket)) PreviousHazard();
        if (input.GetKeyDown(Key.RightBracket)) NextHazard();
        if (input.GetKeyDown(Key.Comma)) Slower();
        if (input.GetKeyDown(Key.Period)) Faster();
        if (input.GetKeyDown(Key.C)) ToggleCheckpoint();
        if (input.GetKeyDown(Key.B)) StartHere();
        if (input.GetKeyDown(Key.N)) FinishHere();
        if (input.GetKeyDown(Key.T)) NextTheme();
        if (input.GetKeyDown(Key.F)) ToggleFly();
        if (input.GetKeyDown(Key.V)) Verify();
        if (input.GetKeyDown(Key.Home)) FrameAll();
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))
        {
            if (shift) DriveFromStart();
            else DriveFromSelection();
        }
        // Escape backs out in two presses: the first drops the pick (-1 is none), the next leaves
        // for the shelf.
        if (input.GetKeyDown(Key.Escape))
        {
            if (Selected >= 0) Select(-1);
            else BackToShelf();
        }
    }
}
