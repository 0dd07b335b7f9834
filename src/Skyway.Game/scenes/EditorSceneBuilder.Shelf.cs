/*
 * Builds the course shelf: a page of cards, paging arrows and a row of actions. Card and paging
 * presses go to the CourseShelf component placed on the panel, while the action buttons and BACK
 * call _editor. The shelf is given its card widgets by slot and those action buttons that concern
 * a picked card.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.editing;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// MY COURSES: two rows of four cards, the page buttons, and what to do with the picked card.
public sealed partial class EditorSceneBuilder
{
    private void ShelfPanel()
    {
        // Not made inactive, unlike the build panel, so this is the screen the editor opens with.
        var panel = _editor.shelfPanel = Panel(_canvas, "MyCourses", Shade);
        var shelf = _editor.shelf = panel.AddComponent<CourseShelf>();
        Title(panel, "MY COURSES", 60f);
        Button(panel, "Back", "BACK", TopLeft, new Vector2(40, 30), new Vector2(150, 60), Grey, _editor.LeaveEditor, 24);

        int n = CourseShelf.CardsPerPage;
        shelf.cards = new Button[n];
        shelf.titles = new Label[n];
        shelf.lines = new Label[n];
        shelf.medals = new Image[n];
        for (int slot = 0; slot < n; slot++)
        {
            // Columns are centred on the middle: x is -444, -148, 148 or 444, and y is 200 or 396.
            // Slot 5 gives column 1 and row 1, so -148 and 396. More than eight cards would start
            // a third row at 592, over the page label at 600.
            float x = (slot % 4 - 1.5f) * 296f, y = 200f + slot / 4 * 196f;
            // Pick receives the slot on the visible page, not the position in the whole list of
            // courses.
            var card = shelf.cards[slot] = Button(panel, $"Card{slot}", "", Top, new Vector2(x, y), new Vector2(280, 180), Card, shelf.Pick, slot);
            shelf.titles[slot] = OneLine(Text(card.SceneObject, "Name", "", Top, new Vector2(0, 14), new Vector2(260, 40), 26, White, bold: true));
            shelf.lines[slot] = Text(card.SceneObject, "Lines", "", Top, new Vector2(0, 60), new Vector2(260, 100), 19, Soft);
            shelf.medals[slot] = Picture(card.SceneObject, "Medal", TopRight, new Vector2(-12, 12), new Vector2(22, 22), Gold);
        }
        shelf.emptyLabel = Text(panel, "Empty", "No course yet. NEW starts one; IMPORT adds a course file.", Center, new Vector2(0, -20), new Vector2(900, 60), 26, Soft);
        Button(panel, "PreviousPage", "<", Top, new Vector2(-660 + 40, 390), new Vector2(50, 80), Slate, shelf.PreviousPage, 30);
        Button(panel, "NextPage", ">", Top, new Vector2(660 - 40, 390), new Vector2(50, 80), Slate, shelf.NextPage, 30);
        shelf.pageLabel = Text(panel, "Page", "1 / 1", Top, new Vector2(0, 600), new Vector2(200, 30), 20, Soft);

        (string Name, string Caption, Vector4 Color, Action Act)[] row =
        [
            ("New", "NEW", Green, _editor.NewCourse),
            ("Edit", "EDIT", Blue, _editor.EditPicked),
            ("Play", "PLAY", Orange, _editor.PlayPicked),
            ("Duplicate", "DUPLICATE", Slate, _editor.DuplicatePicked),
            ("Delete", "DELETE", Red, _editor.AskDelete),
            ("Export", "EXPORT", Slate, _editor.AskExport),
            ("Import", "IMPORT", Slate, _editor.AskImport),
        ];
        var buttons = new Button[row.Length];
        // Index 3 is the middle of the seven, so x runs from -516 to 516. The assignment after the
        // loop picks buttons 1 to 5 by position, so reordering the table means changing those
        // indexes too. New and Import are left out, as they need no picked card.
        for (int i = 0; i < row.Length; i++)
            buttons[i] = Button(panel, row[i].Name, row[i].Caption, Bottom, new Vector2((i - 3) * 172f, -40), new Vector2(160, 56), row[i].Color, row[i].Act, 22);
        (shelf.edit, shelf.play, shelf.duplicate, shelf.delete, shelf.export) = (buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
    }
}
