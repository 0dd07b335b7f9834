/*
 * Shows the course pieces in one theme at a time. Build keeps the root, calls Dress to create the
 * models and adds a caption card. Tick waits for T, then destroys the models and calls Dress again
 * with the next theme's palette. Each model hangs under an object from Holder, which records it in
 * the list that Tick clears away.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.track.course;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>The courses' own content: every obstacle turning, every kind of scenery, the blimp,
/// plane and gun, and the course textures, in one theme's palette (T changes the theme).</summary>
public sealed class CoursePiecesPage : LabPage
{
    /// <summary>
    /// T steps through these in this order, and Build starts with the first.
    /// </summary>
    private static readonly string[] s_themes = [CourseThemes.City, CourseThemes.Night, CourseThemes.Snowy, CourseThemes.Rainy, CourseThemes.Desert];

    private static readonly (string Shape, Vector3 Size)[] s_scenery =
    [
        (PieceShapes.Tower, new(2f, 6f, 2f)), (PieceShapes.House, new(2.6f, 2.2f, 2.6f)), (PieceShapes.Pine, new(1.8f, 3.6f, 1.8f)),
        (PieceShapes.Tree, new(2.2f, 3.2f, 2.2f)), (PieceShapes.Snowman, new(1.3f, 2.2f, 1.3f)), (PieceShapes.Cactus, new(1.2f, 2.6f, 1.2f)),
        (PieceShapes.Dune, new(3f, 1f, 2.6f)), (PieceShapes.Rock, new(2f, 1.4f, 2f)), (PieceShapes.Lamp, new(0.5f, 3.2f, 0.5f)),
    ];

    /// <summary>
    /// Holds the models' parent objects only; the caption card is not in it and so outlives a theme
    /// change.
    /// </summary>
    private readonly List<SceneObject> _looks = [];
    private SceneObject? _root;
    private Label? _theme;
    private int _shownTheme;

    public override string Title => "Course pieces";
    public override int Order => 15;
    public override SkyboxKind Sky => SkyboxKind.CityDusk;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 13f, 25), new Vector3(0, 1.2f, -1f));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        // Must be set before Dress, because Holder parents everything to it.
        _root = root;
        Dress(new CoursePalette(s_themes[0]));
        Picture(ui, "Theme card", Bottom, new Vector2(0, -24), new Vector2(760, 56), Ink);
        _theme = Text(ui, "", "", Bottom, new Vector2(0, -24), new Vector2(740, 56), 22);
        ShowThemeName();
    }

    public override void Tick(LabKit kit, float seconds)
    {
        if (!kit.Scene.Host.Input.GetKeyDown(Skyway.Engine.Input.Key.T)) return;
        // Wraps round: after index 4, (4 + 1) % 5 gives 0.
        _shownTheme = (_shownTheme + 1) % s_themes.Length;
        foreach (var look in _looks) look.Destroy();
        // Emptied before Dress runs, since Dress refills the list with the new holders.
        _looks.Clear();
        Dress(new CoursePalette(s_themes[_shownTheme]));
        ShowThemeName();
    }

    private void ShowThemeName()
    {
        if (_theme is not null) _theme.Text = $"Obstacles, scenery, blimp, plane and gun in the \u201C{s_themes[_shownTheme]}\u201D palette  \u2022  T: next theme";
    }

    /// <summary>
    /// The palette supplies materials only; shapes, sizes and places are the same in every theme.
    /// </summary>
    private void Dress(CoursePalette palette)
    {
        var parts = new List<SolidPart>();
        for (int i = 0; i < PieceShapes.Obstacles.Length; i++)
        {
            // Subtracting 4 centres a row of nine: x runs from -14.4 to 14.4 in steps of 3.6.
            var obstacle = Holder($"{PieceShapes.Obstacles[i]}", new Vector3((i - 4) * 3.6f, 1.2f, 6f));
            obstacle.AddComponent<Turntable>().DegreesPerSecond = 45;
            // The list is reused, so it is emptied to keep the previous obstacle's parts out of
            // this one.
            parts.Clear();
            ObstacleShapes.Parts(PieceShapes.Obstacles[i], new Vector3(3f, 0.35f, 0.5f), parts);
            foreach (var part in parts)
            {
                var r = LabKit.Show(obstacle, part.Name, part.Mesh, palette[part.Material], part.Position);
                r.Transform.LocalRotation = part.Rotation;
            }
        }

        var looks = new List<LookPart>();
        for (int i = 0; i < s_scenery.Length; i++)
        {
            var (shape, size) = s_scenery[i];
            // Lifts the holder by half the piece's height, so a piece centred on its position
            // stands on y = 0: the tower, 6 high, sits at y = 3. The piece itself keeps position
            // zero, as the holder does the placing.
            var holder = Holder(shape, new Vector3((i - 4) * 3.6f, size.Y / 2, -4f));
            looks.Clear();
            PieceLook.Parts(new CoursePiece { Id = shape, Kind = PieceKinds.Scenery, Shape = shape, Position = Vector3.Zero, Size = size }, looks);
            foreach (var look in looks)
            {
                var r = LabKit.Show(holder, shape, look.Mesh, palette[look.Material], Vector3.Zero);
                // The transform takes scale, rotation and position separately, so the part's
                // matrix is split into them. This works for matrices built from those three; one
                // with shear cannot be split this way.
                Matrix4x4.Decompose(look.Local, out var scale, out var rotation, out var position);
                r.Transform.LocalScale = scale;
                r.Transform.LocalRotation = rotation;
                r.Transform.LocalPosition = position;
            }
        }

        // These three stand behind the scenery row as seen from the camera, with the blimp and
        // plane raised to show above it.
        Showpieces.Blimp(Holder("Blimp", new Vector3(-9, 7, -12)), new Vector3(7, 2.2f, 2.2f), palette);
        Showpieces.Plane(Holder("Plane", new Vector3(1, 6, -11)), new Vector3(7, 1.8f, 7), palette);
        Showpieces.Gun(Holder("Gun", new Vector3(10, 1.2f, -11)), new Vector3(2.4f, 2.4f, 4.5f), palette);
    }

    /// <summary>
    /// Everything Dress makes must hang under one of these, or it would stay behind when the theme
    /// changes.
    /// </summary>
    private SceneObject Holder(string name, Vector3 at)
    {
        var obj = _root!.CreateChild(name);
        obj.Transform.LocalPosition = at;
        _looks.Add(obj);
        return obj;
    }
}
