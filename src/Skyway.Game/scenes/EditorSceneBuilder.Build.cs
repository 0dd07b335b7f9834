/*
 * Builds the course editor's working panel and the verify window, both inactive, on the canvas
 * that BuildScreens prepares. Each widget that changes later is stored in a field of _editor, and
 * each button calls a method of _editor, so _editor and _canvas must be set first. BuildPanel
 * places the top bar, the kinds list, the bottom strip and the side column; VerifyPanel adds a
 * separate window in the middle. Repeated widgets are made in loops, and their handlers receive
 * the slot number.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.editing;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The editor's own panel over the course: the top bar, the piece kinds down the left, the piece's
// measures, hazards and markers along the bottom, what is picked and what the checker says on the right.
public sealed partial class EditorSceneBuilder
{
    /// <summary>
    /// Sets the length of the button and label arrays as well as the height of the list, so a
    /// change here resizes all of them together.
    /// </summary>
    public const int KindSlots = 12;
    /// <summary>
    /// Three rows end at 710 across the strip and INSERT starts at 1020. A fourth row would end at
    /// 946 and still fit; a fifth would run under INSERT.
    /// </summary>
    public const int MeasureSlots = 3;

    private void BuildPanel()
    {
        // Stored and filled while inactive; nothing in this builder switches it on.
        var panel = _editor.buildPanel = Panel(_canvas, "Build", active: false);
        var top = Box(panel, "TopBar", Top, new Vector2(0, 0), new Vector2(1280, 56), Ink).SceneObject;
        _editor.nameLabel = OneLine(Text(top, "Name", "", Left, new Vector2(14, 0), new Vector2(300, 40), 24, White, bold: true, TextAnchor.MiddleLeft));
        (string Name, string Caption, Vector4 Color, Action Act)[] bar =
        [
            ("Theme", "THEME", Slate, _editor.NextTheme),
            ("Undo", "UNDO", Slate, _editor.Undo),
            ("Redo", "REDO", Slate, _editor.Redo),
            ("Fly", "FLY ALONG", Slate, _editor.ToggleFly),
            ("Verify", "VERIFY", Green, _editor.Verify),
            ("Save", "SAVE", Blue, _editor.Save),
            ("Drive", "DRIVE", Orange, _editor.DriveFromSelection),
            ("Courses", "MY COURSES", Grey, _editor.BackToShelf),
        ];
        for (int i = 0; i < bar.Length; i++)
        {
            // Placed from the right edge so that the last button sits at -10 and each earlier one
            // 116 further left, a gap of 6. With eight buttons the first is at -822 and starts at
            // 348 on the 1280 bar, clear of the name, which ends at 314.
            var b = Button(top, bar[i].Name, bar[i].Caption, Right, new Vector2(-10 - (bar.Length - 1 - i) * 116f, 0), new Vector2(110, 42), bar[i].Color, bar[i].Act, 17);
            // Relies on Theme being the first row of the table. If another row is put before it,
            // themeLabel would point at the wrong button.
            if (i == 0) _editor.themeLabel = b.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        }

        // Twelve slots give a height of 492. The last button starts at 8 + 11 * 40 = 448 and ends
        // at 484, leaving 8 below, the same as above the first.
        var kinds = Box(panel, "Kinds", TopLeft, new Vector2(0, 64), new Vector2(196, 12 + KindSlots * 40), Ink).SceneObject;
        _editor.kindButtons = new Button[KindSlots];
        _editor.kindLabels = new Label[KindSlots];
        for (int i = 0; i < KindSlots; i++)
        {
            // ChooseKind receives the slot number, not a kind, and the captions start blank, so
            // the list's content is decided outside this loop.
            var b = _editor.kindButtons[i] = Button(kinds, $"Kind{i}", "", Top, new Vector2(0, 8 + i * 40), new Vector2(184, 36), Slate, _editor.ChooseKind, i, 17);
            _editor.kindLabels[i] = Text(b.SceneObject, "Caption", "", Center, Vector2.Zero, new Vector2(180, 36), 17, White, bold: true);
        }

        var strip = Box(panel, "Measures", BottomLeft, new Vector2(0, -6), new Vector2(1280, 112), Ink).SceneObject;
        _editor.measureNames = new Label[MeasureSlots];
        _editor.measureValues = new Label[MeasureSlots];
        _editor.measureRows = new SceneObject[MeasureSlots];
        for (int i = 0; i < MeasureSlots; i++)
        {
            // Rows start at 10, 246 and 482. Inside a row the parts touch without gaps: name to
            // 96, minus to 132, value to 192, plus to 228, which is the row's full width. Widening
            // one part means moving those after it.
            var row = _editor.measureRows[i] = Rect(strip, $"Measure{i}", TopLeft, new Vector2(10 + i * 236f, 8), new Vector2(228, 44));
            _editor.measureNames[i] = Text(row, "Name", "", Left, Vector2.Zero, new Vector2(96, 44), 17, Soft, align: TextAnchor.MiddleLeft);
            Button(row, "Less", "-", Left, new Vector2(96, 0), new Vector2(36, 36), Slate, _editor.Less, i, 24);
            _editor.measureValues[i] = Text(row, "Value", "", Left, new Vector2(132, 0), new Vector2(60, 44), 18, White, bold: true);
            Button(row, "More", "+", Left, new Vector2(192, 0), new Vector2(36, 36), Slate, _editor.More, i, 24);
        }
        // The caption is kept as a label because its text can then be changed without replacing
        // the button.
        var place = Button(strip, "Place", "PLACE", TopRight, new Vector2(-10, 8), new Vector2(140, 44), Green, _editor.Place, 20);
        _editor.placeLabel = place.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        Button(strip, "Insert", "INSERT", TopRight, new Vector2(-160, 8), new Vector2(100, 44), Blue, _editor.InsertAfterSelection, 18);

        // Second line of the strip: it starts at 60, below the measure rows that end at 52, and
        // ends at 104 of the 112 available.
        var hazards = Rect(strip, "Hazards", TopLeft, new Vector2(10, 60), new Vector2(1260, 44));
        Button(hazards, "HazardPrevious", "<", Left, new Vector2(0, 0), new Vector2(36, 36), Slate, _editor.PreviousHazard, 22);
        _editor.hazardLabel = OneLine(Text(hazards, "Hazard", "", Left, new Vector2(36, 0), new Vector2(170, 44), 17, White, bold: true));
        Button(hazards, "HazardNext", ">", Left, new Vector2(206, 0), new Vector2(36, 36), Slate, _editor.NextHazard, 22);
        // Minus, value and plus share this parent, so the whole rate control can be shown or
        // hidden through one object. It ends at 448, just before ADD HAZARD at 456.
        _editor.rateRow = Rect(hazards, "Rate", Left, new Vector2(248, 0), new Vector2(200, 44));
        Button(_editor.rateRow, "Slower", "-", Left, Vector2.Zero, new Vector2(36, 36), Slate, _editor.Slower, 24);
        _editor.rateLabel = Text(_editor.rateRow, "Value", "", Left, new Vector2(36, 0), new Vector2(128, 44), 16, White, bold: true);
        Button(_editor.rateRow, "Faster", "+", Left, new Vector2(164, 0), new Vector2(36, 36), Slate, _editor.Faster, 24);
        Button(hazards, "AddHazard", "ADD HAZARD", Left, new Vector2(456, 0), new Vector2(134, 36), Orange, _editor.AddHazard, 16);
        Button(hazards, "Checkpoint", "CHECKPOINT", Left, new Vector2(596, 0), new Vector2(134, 36), Blue, _editor.ToggleCheckpoint, 16);
        Button(hazards, "ClearMarks", "CLEAR PIECE", Left, new Vector2(736, 0), new Vector2(134, 36), Slate, _editor.ClearMarks, 16);
        Button(hazards, "Delete", "DELETE PIECE", Left, new Vector2(876, 0), new Vector2(140, 36), Red, _editor.DeleteSelection, 16);
        _editor.statusLabel = OneLine(Text(hazards, "Status", "", Left, new Vector2(1026, 0), new Vector2(234, 44), 17, Soft, align: TextAnchor.MiddleLeft));

        // Stacked by fixed offsets: selection to 128, start and finish to 164, the checks title to
        // 198, problems to 368. The keys help hangs from the bottom and starts at 374, so a taller
        // problems label would run into it.
        var side = Box(panel, "Side", TopRight, new Vector2(0, 64), new Vector2(300, 520), Ink).SceneObject;
        _editor.selectionLabel = Text(side, "Selection", "", Top, new Vector2(0, 8), new Vector2(284, 120), 17, White, align: TextAnchor.UpperLeft);
        Button(side, "StartHere", "START HERE", Top, new Vector2(-74, 132), new Vector2(140, 32), Slate, _editor.StartHere, 15);
        Button(side, "FinishHere", "FINISH HERE", Top, new Vector2(74, 132), new Vector2(140, 32), Slate, _editor.FinishHere, 15);
        Text(side, "ProblemsTitle", "CHECKS", Top, new Vector2(0, 170), new Vector2(284, 28), 18, Gold, bold: true, TextAnchor.MiddleLeft);
        _editor.problemsLabel = Text(side, "Problems", "", Top, new Vector2(0, 198), new Vector2(284, 170), 15, Soft, align: TextAnchor.UpperLeft);
        _editor.keysLabel = Text(side, "Keys", EditorScreen.KeysHelp, Bottom, new Vector2(0, -6), new Vector2(284, 140), 13, Hint, align: TextAnchor.LowerLeft);
    }

    private void VerifyPanel()
    {
        var panel = _editor.verifyPanel = Box(_canvas, "VerifyPanel", Center, new Vector2(0, 0), new Vector2(720, 360), Card).SceneObject;
        // Switched off by hand after creation, where BuildPanel passes active: false to Panel
        // instead.
        panel.SetActive(false);
        Text(panel, "Title", "VERIFY", Top, new Vector2(0, 20), new Vector2(600, 50), 36, White, bold: true);
        _editor.verifyBar = ProgressBar(panel, "Progress", Top, new Vector2(0, 90), new Vector2(600, 26), Green, 0, 1000);
        _editor.verifyLabel = Text(panel, "Lines", "", Top, new Vector2(0, 130), new Vector2(660, 160), 19, Soft, align: TextAnchor.UpperLeft);
        // One button serves the whole window: the handler stays CloseVerify, while the button and
        // its label are both kept so that the look and wording can change from CANCEL.
        _editor.verifyButton = Button(panel, "VerifyClose", "CANCEL", Bottom, new Vector2(0, -20), new Vector2(200, 52), Red, _editor.CloseVerify, 22);
        _editor.verifyButtonLabel = _editor.verifyButton.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
    }
}
