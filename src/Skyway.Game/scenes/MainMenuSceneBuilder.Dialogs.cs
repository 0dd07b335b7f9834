/*
 * Builds two dialogs on the menu canvas, the exit question and the profile editor, both hidden at
 * first. Their buttons call methods of _menu and _profile, and the widgets those objects work with
 * are stored in their fields, so both must be set before these methods run. ProfilePanel copies
 * the picture lists into _profile and then has PictureGrid lay out the avatar and flag choices,
 * which hands back highlight and dimmer arrays indexed like the pictures.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

public sealed partial class MainMenuSceneBuilder
{
    private void ExitPanel()
    {
        var panel = _menu.exitPanel = Panel(_canvas, "ExitPanel", Shade, active: false);
        var card = CardAt(panel, "Card", Center, Vector2.Zero, new Vector2(560, 300));
        Text(card, "Question", "Leave Skyway?", Top, new Vector2(0, 50), new Vector2(520, 70), 44, White, bold: true);
        Button(card, "Yes", "YES", Bottom, new Vector2(-130, -40), new Vector2(220, 70), Red, _menu.Yes);
        Button(card, "No", "NO", Bottom, new Vector2(130, -40), new Vector2(220, 70), Green, _menu.No);
    }

    private void ProfilePanel()
    {
        var p = _profile;
        // One panel is stored in both objects, so showing or hiding it through either affects the
        // same dialog.
        var panel = p.ProfilePanel = _menu.ProfilePanel = Panel(_canvas, "ProfilePanel", Shade, active: false);
        var card = CardAt(panel, "Card", Center, Vector2.Zero, new Vector2(1180, 660));
        Title(card, "YOUR PROFILE", 40);
        var cross = Button(card, "CloseProfile", "X", TopRight, new Vector2(-20, 20), new Vector2(64, 64), Red, _menu.exit_profile, 32);
        p.crossbtn = cross.SceneObject;

        Text(card, "NameCaption", "NAME", TopLeft, new Vector2(40, 110), new Vector2(200, 40), 24, Soft, bold: true, TextAnchor.MiddleLeft);
        var field = p.field = Field(card, "NameField", TopLeft, new Vector2(40, 150), new Vector2(460, 64), LightField);
        var fieldObj = field.SceneObject;
        // Text and placeholder share position and size inside the field, so the hint stands
        // exactly where the typed name will appear.
        field.TextComponent = OneLine(Text(fieldObj, "Text", "", Left, new Vector2(16, 0), new Vector2(430, 50), 28, FieldText, align: TextAnchor.MiddleLeft));
        field.Placeholder = Text(fieldObj, "Placeholder", "Type your name", Left, new Vector2(16, 0), new Vector2(430, 50), 28, FieldPlaceholder, align: TextAnchor.MiddleLeft);
        // SaveName hangs on changes to the text, not on OK, so it runs with unfinished names too.
        field.OnValueChanged.AddListener(p.SaveName);
        p.Fail = Text(card, "Fail", "", TopLeft, new Vector2(40, 222), new Vector2(460, 30), 20, Red, align: TextAnchor.MiddleLeft);
        p.Fail.SceneObject.SetActive(false);

        // The player as the menu will show them: the avatar, the stored name above the flag.
        var preview = CardAt(card, "Preview", TopLeft, new Vector2(40, 300), new Vector2(460, 230), CardLight);
        // The first avatar and flag are only starting pictures, but both lists need at least one
        // entry or the index throws.
        p.ProfileAvatar = Box(preview, "PreviewAvatar", Left, new Vector2(30, 0), new Vector2(170, 170), White, Identities.Avatars[0]);
        p.Name = NameText(preview, "StoredName", Left, new Vector2(240, -70), new Vector2(200, 44), 28, TextAnchor.MiddleLeft);
        p.ProfileFlag = Box(preview, "PreviewFlag", Left, new Vector2(240, 25), new Vector2(165, 110), White, Identities.Flags[0]);

        // The opponent lists: one drawn index names the same rival here and in the race.
        p.Avatars = [.. Identities.Avatars];
        // The spread makes a new array in the list's order, so an index into it picks the same
        // entry as in Identities.
        p.Flags = [.. Identities.Flags];
        p.namesAIRandom = [.. Identities.OpponentNames];
        Text(card, "AvatarCaption", "AVATAR", TopLeft, new Vector2(540, 110), new Vector2(200, 40), 24, Soft, bold: true, TextAnchor.MiddleLeft);
        (p.AvatarLight, p.AvatarUnSelect) = PictureGrid(card, "Avatar", p.Avatars, 150, new Vector2(88, 88), p.AvatarSelect);
        Text(card, "FlagCaption", "FLAG", TopLeft, new Vector2(540, 350), new Vector2(200, 40), 24, Soft, bold: true, TextAnchor.MiddleLeft);
        (p.FlagLight, p.FlagUnSelect) = PictureGrid(card, "Flag", p.Flags, 390, new Vector2(88, 60), p.FlagSelect);

        p.OkBtn = Button(card, "ProfileOk", "OK", BottomRight, new Vector2(-40, -30), new Vector2(260, 80), Green, p.Ok, 36);
        // Both Enter keys press OK. The button has to be created first, since the shortcuts take
        // it as their target.
        Shortcut(panel, p.OkBtn, Key.Enter);
        Shortcut(panel, p.OkBtn, Key.KeypadEnter);
    }

    // Six pictures a row; each button has a highlight frame behind it and a dimming veil over it.
    private static (Image[] Lights, Image[] Dimmers) PictureGrid(SceneObject card, string name, Sprite[] pictures, float top, Vector2 size, Action<int> select)
    {
        var lights = new Image[pictures.Length];
        var dimmers = new Image[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Integer division gives the row and the remainder the column. Picture 7 is column 1,
            // row 1: x is 540 + 104 = 644, and for avatars (top 150, height 88) y is 150 + 104 =
            // 254. The fixed 104 step leaves 16 units between pictures 88 wide.
            var pos = new Vector2(540 + i % 6 * 104, top + i / 6 * (size.Y + 16));
            // Moved out by 6 and enlarged by 12, the frame shows 6 units on every side of the
            // button. It is a child of the card rather than the button, created first to lie
            // behind it.
            lights[i] = Box(card, $"{name}{i}Light", TopLeft, pos - new Vector2(6, 6), size + new Vector2(12, 12), Gold);
            lights[i].SceneObject.SetActive(false);
            // The click passes the picture's zero-based index, which is also its place in the
            // returned arrays.
            var button = Button(card, $"{name}{i}", "", TopLeft, pos, size, Tile, select, i);
            // The picture ignores pointer hits so that a click on it reaches the button; the veil
            // below does so for the same reason, leaving a dimmed picture selectable.
            Box(button.SceneObject, "Picture", Center, Vector2.Zero, size - new Vector2(8, 8), White, pictures[i]).RaycastTarget = false;
            dimmers[i] = Box(button.SceneObject, "Dim", Center, Vector2.Zero, size, Dimmer);
            dimmers[i].RaycastTarget = false;
            dimmers[i].SceneObject.SetActive(false);
        }
        return (lights, dimmers);
    }
}
