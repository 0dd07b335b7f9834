/*
 * Adds the editor's delete confirmation, its path dialog and its note strip to the shared canvas.
 * The two dialogs start inactive, each on a full veil, and both cancel through the same _editor
 * method while their confirm buttons differ. Texts that depend on the situation are created blank
 * and stored in _editor, which must already exist.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The confirmation before a course is deleted, the path dialog of EXPORT and IMPORT, and the note strip.
public sealed partial class EditorSceneBuilder
{
    private void Dialogs()
    {
        var veil = _editor.confirmPanel = Panel(_canvas, "ConfirmDelete", Veil, active: false);
        var card = Box(veil, "Card", Center, Vector2.Zero, new Vector2(640, 260), Card).SceneObject;
        _editor.confirmLabel = Text(card, "Question", "", Top, new Vector2(0, 30), new Vector2(580, 110), 26, White);
        Button(card, "ConfirmYes", "DELETE", Bottom, new Vector2(-120, -30), new Vector2(200, 60), Red, _editor.ConfirmDelete, 24);
        Button(card, "ConfirmNo", "KEEP IT", Bottom, new Vector2(120, -30), new Vector2(200, 60), Grey, _editor.CancelDialog, 24);

        var pathVeil = _editor.pathPanel = Panel(_canvas, "PathDialog", Veil, active: false);
        var pathCard = Box(pathVeil, "Card", Center, Vector2.Zero, new Vector2(900, 300), Card).SceneObject;
        // Title and hint stay blank because the one dialog serves both export and import, which
        // need different words.
        _editor.pathTitle = Text(pathCard, "Title", "", Top, new Vector2(0, 24), new Vector2(840, 44), 28, White, bold: true);
        var field = _editor.pathField = Field(pathCard, "PathField", Top, new Vector2(0, 90), new Vector2(840, 56), LightField);
        field.CharacterLimit = 1000;
        // Inset by 14 within the 840 wide field, ending at 824, and matched by the placeholder so
        // that the text does not shift when typing starts.
        field.TextComponent = OneLine(Text(field.SceneObject, "Text", "", Left, new Vector2(14, 0), new Vector2(810, 46), 22, FieldText, align: TextAnchor.MiddleLeft));
        field.Placeholder = Text(field.SceneObject, "Placeholder", "/home/you/course.json", Left, new Vector2(14, 0), new Vector2(810, 46), 22, FieldPlaceholder, align: TextAnchor.MiddleLeft);
        _editor.pathHint = Text(pathCard, "Hint", "", Top, new Vector2(0, 152), new Vector2(840, 50), 18, Soft);
        Button(pathCard, "PathOk", "OK", Bottom, new Vector2(-120, -24), new Vector2(200, 56), Green, _editor.ConfirmPath, 24);
        Button(pathCard, "PathCancel", "CANCEL", Bottom, new Vector2(120, -24), new Vector2(200, 56), Grey, _editor.CancelDialog, 24);

        // Negative y lifts from the bottom edge. The measures strip reaches 6 + 112 = 118, so a
        // note at 130 clears it by 12.
        _editor.noteStrip = Strip(_canvas, "Note", "", Bottom, new Vector2(0, -130), new Vector2(1000, 56), Info, 20);
        _editor.noteLabel = _editor.noteStrip.FindChild("Caption")!.GetComponent<Label>()!;
    }
}
