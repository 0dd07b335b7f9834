/*
 * Lays the content library's pictures and textures out on the canvas as two titled grids over one
 * backdrop. Build wraps each texture in a sprite so that Grid can draw both sets, and starts the
 * second grid from the y the first returns, so the textures move down as rows of pictures are
 * added.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;
using Image = Skyway.Engine.UI.Image;

namespace Skyway.Game.lab;

/// <summary>Every picture of the content library (avatars, flags, countdown, icons, panels) and
/// every texture, as the UI shows them.</summary>
public sealed class PicturesPage : LabPage
{
    private const float Cell = 74;

    public override string Title => "Pictures and textures";
    public override int Order => 55;
    public override SkyboxKind Sky => SkyboxKind.Night;

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var library = ContentLibrary.Shared;
        Picture(ui, "Backdrop", Center, new Vector2(0, 30), new Vector2(1240, 620), Ink);
        var pictures = library.Pictures.All;
        var textures = library.Textures.All.Select(t => new Sprite(t.Name, t)).ToArray();
        float y = Grid(ui, "PICTURES", pictures, 84);
        Grid(ui, "TEXTURES", textures, y + 16);
    }

    /// <summary>Lays <paramref name="sprites"/> out in rows from <paramref name="top"/>; returns the y below them.</summary>
    private static float Grid(SceneObject ui, string title, IReadOnlyList<Sprite> sprites, float top)
    {
        Text(ui, title, title, Vector2.Zero, new Vector2(40, top), new Vector2(300, 26), 18, bold: true, align: TextAnchor.MiddleLeft).Color = Orange;
        top += 30;
        // 1200 / 74 is 16.2, cut to 16 cells a row.
        int perRow = (int)(1200 / Cell);
        for (int i = 0; i < sprites.Count; i++)
        {
            var at = new Vector2(40 + i % perRow * Cell, top + i / perRow * Cell);
            // The tile is 68 wide in a 74 step, which leaves a gap of 6; the 60 wide picture,
            // moved in by 4, gets an even border.
            Picture(ui, sprites[i].Name + " cell", Vector2.Zero, at, new Vector2(Cell - 6, Cell - 6), FaintTile);
            Image image = Picture(ui, sprites[i].Name, Vector2.Zero, at + new Vector2(4, 4), new Vector2(Cell - 14, Cell - 14), White);
            image.Sprite = sprites[i];
            image.PreserveAspect = true;
        }
        // Rounds the row count up: 17 sprites give (17 + 15) / 16 = 2 rows, or 148 units. An empty
        // list gives no rows, so the y just under the title comes back.
        return top + (sprites.Count + perRow - 1) / perRow * Cell;
    }
}
