/*
 * Lays out the set-up screen of a two-player race and binds it to one DuoSetup component. Build
 * makes the backdrop, the panel and the component, then the shared controls, and calls PlayerCard
 * once per player. Labels start blank and are stored in the component, which also receives the
 * button presses. Keys ties a keyboard shortcut to a button that already exists.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.duo;
using Skyway.Game.editor;
using Skyway.Game.menu;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>"DuoSetup", the two-player set-up screen over the menu's backdrop: a card per player
/// (name, car, controls), the course and the split below them, BACK and RACE.</summary>
public sealed class DuoSetupSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Indexed by player from 0, so it needs an entry for each of DuoSetup.Players; a third player
    /// would run past its end.
    /// </summary>
    private static readonly Vector4[] PlayerColors = [Gold, SecondPlayer];

    public string Name => SceneNames.DuoSetup;

    public void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        var canvas = Canvas(scene, "SetupCanvas");
        var panel = Panel(canvas, "Setup", Dim);
        // Comes before the widgets because their handlers and labels are bound to it. Its
        // ownCourses is a function, so the course files are listed when it is called, not while
        // the scene is built; the filter on null is what allows the later f.Course!.
        var setup = panel.AddComponent<DuoSetup>();
        // The players' own courses that read whole, drafts too: a two-player race keeps no records.
        setup.ownCourses = () => PlayerCourseFiles.Of(scene.Host).List()
            .Where(f => !f.Damaged && f.Course is not null).Select(f => DuoCourse.OwnCourse(f.Course!));
        Title(panel, "2 PLAYERS");
        var back = Back(panel, setup.Back);
        Keys(back, Key.Escape);

        // The three arrays must be allocated before the loop, since PlayerCard writes its labels
        // and picture into them by player index.
        setup.carNames = new Label[DuoSetup.Players];
        setup.carPictures = new Image[DuoSetup.Players];
        setup.controlNames = new Label[DuoSetup.Players];
        for (int p = 0; p < DuoSetup.Players; p++) PlayerCard(panel, setup, p);

        Text(panel, "CourseCaption", "COURSE", Bottom, new Vector2(-280, -172), new Vector2(320, 30), 20, Soft, bold: true);
        Button(panel, "PreviousCourse", "<", Bottom, new Vector2(-480, -110), new Vector2(60, 60), Slate, setup.PreviousCourse, 30);
        // The box spans -440 to -120 from the middle and the arrows end at -450 and begin at -110,
        // so a gap of 10 stays on both sides.
        var course = Box(panel, "Course", Bottom, new Vector2(-280, -110), new Vector2(320, 60), Ink).SceneObject;
        setup.courseName = Caption(course, "", 26);
        Button(panel, "NextCourse", ">", Bottom, new Vector2(-80, -110), new Vector2(60, 60), Slate, setup.NextCourse, 30);

        Text(panel, "SplitCaption", "SCREEN", Bottom, new Vector2(190, -172), new Vector2(300, 30), 20, Soft, bold: true);
        // Built without a caption; the label added next is kept in setup so that its text can
        // follow the chosen layout.
        var split = Button(panel, "Split", "", Bottom, new Vector2(190, -110), new Vector2(300, 60), Blue, setup.SwitchLayout);
        setup.layoutName = Caption(split.SceneObject, "", 24);

        var race = Button(panel, "Race", "RACE", BottomRight, new Vector2(-40, -30), new Vector2(220, 80), Green, setup.Race, 32);
        Keys(race, Key.Enter, Key.KeypadEnter);
    }

    private static void PlayerCard(SceneObject panel, DuoSetup setup, int player)
    {
        // Cards are 580 wide with middles at -310 and 310, so they span -600 to -20 and 20 to 600,
        // 40 apart.
        var card = Box(panel, $"Player{player + 1}", Center, new Vector2(player == 0 ? -310 : 310, -40), new Vector2(580, 360), Ink).SceneObject;
        Text(card, "Heading", $"PLAYER {player + 1}", Top, new Vector2(0, 14), new Vector2(540, 44), 32, PlayerColors[player], bold: true);
        // Player 1's name is a plain label, while the other player's is typed into a field. Any
        // index but 0 takes the field branch and sets the single secondName.
        if (player == 0)
        {
            var name = Box(card, "Name", Top, new Vector2(0, 64), new Vector2(400, 50), CardLight).SceneObject;
            setup.firstName = OneLine(Caption(name, "", 26));
        }
        else
        {
            var field = setup.secondName = Field(card, "NameField", Top, new Vector2(0, 64), new Vector2(400, 50), LightField);
            var obj = field.SceneObject;
            // The text and the placeholder share one position and size, so typed letters start
            // where the hint stood.
            field.TextComponent = OneLine(Text(obj, "Text", "", Left, new Vector2(14, 0), new Vector2(372, 44), 26, FieldText, align: TextAnchor.MiddleLeft));
            field.Placeholder = Text(obj, "Placeholder", "Type a name", Left, new Vector2(14, 0), new Vector2(372, 44), 26, FieldPlaceholder, align: TextAnchor.MiddleLeft);
        }
        // The arrow handlers are shared by both cards; the player index passed along tells setup
        // whose car or controls to change.
        Button(card, $"PreviousCar{player + 1}", "<", Top, new Vector2(-230, 170), new Vector2(60, 60), Slate, setup.PreviousCar, player, 30);
        var picture = setup.carPictures[player] = Picture(card, "Car", Top, new Vector2(0, 124), new Vector2(256, 144), White);
        // Keeps the car from being stretched when its image does not have the 256 by 144 shape of
        // the frame.
        picture.PreserveAspect = true;
        Button(card, $"NextCar{player + 1}", ">", Top, new Vector2(230, 170), new Vector2(60, 60), Slate, setup.NextCar, player, 30);
        setup.carNames[player] = Text(card, "CarName", "", Top, new Vector2(0, 270), new Vector2(400, 30), 22, White, bold: true);

        Button(card, $"PreviousControls{player + 1}", "<", Top, new Vector2(-170, 300), new Vector2(50, 46), Slate, setup.PreviousControls, player, 26);
        var controls = Box(card, "Controls", Top, new Vector2(0, 300), new Vector2(270, 46), CardLight).SceneObject;
        setup.controlNames[player] = Caption(controls, "", 22);
        Button(card, $"NextControls{player + 1}", ">", Top, new Vector2(170, 300), new Vector2(50, 46), Slate, setup.NextControls, player, 26);
    }

    private static void Keys(Button button, Key key, Key alternate = Key.None)
    {
        // The shortcut sits on the button's own object and holds the button, so key and click lead
        // to the same control. Without a second key, alternate stays Key.None.
        var shortcut = button.SceneObject.AddComponent<KeyShortcut>();
        shortcut.key = key;
        shortcut.alternate = alternate;
        shortcut.button = button;
    }
}
