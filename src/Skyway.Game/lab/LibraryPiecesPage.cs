/*
 * Puts the content library's pieces on a centred grid with their names in a legend. Each piece
 * gets a holder that carries its grid place and scale, while the model's root inside it is shifted
 * to cancel off-centre bounds.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>Every course piece of the content library (roads, ramps, rails, obstacles, gates) in a grid, each shrunk to fit its cell.</summary>
public sealed class LibraryPiecesPage : LabPage
{
    private const float Cell = 7f;
    private const int PerRow = 6;

    public override string Title => "Library pieces";
    public override int Order => 14;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 27, 27), new Vector3(0, 0, 0.5f));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var pieces = ContentLibrary.Shared.Pieces;
        var names = pieces.Names;
        // Rounds up so that a part-filled last row counts: 13 names give 18 / 6 = 3 rows.
        int rows = (names.Count + PerRow - 1) / PerRow;
        for (int i = 0; i < names.Count; i++)
        {
            var model = pieces[names[i]];
            int row = i / PerRow, column = i % PerRow;
            var holder = root.CreateChild(names[i]);
            holder.Transform.LocalPosition = new Vector3((column - (PerRow - 1) / 2f) * Cell, 0, (row - (rows - 1) / 2f) * Cell);
            var size = model.Bounds.Size;
            // Leaves 1.2 of the 7-unit cell free and never enlarges: a longest side of 11.6 gives
            // 0.5, one of 3 stays at 1.
            float fit = MathF.Min(1f, (Cell - 1.2f) / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
            holder.Transform.LocalScale = new Vector3(fit);
            var piece = model.Instantiate(holder).Root;
            // Counted in the holder's units, so the shift shrinks with the piece; it centres the
            // model on x and z and rests its lowest point at y = 0.
            piece.Transform.LocalPosition = new Vector3(-model.Bounds.Center.X, -model.Bounds.Min.Y, -model.Bounds.Center.Z);
        }
        Picture(ui, "Legend", Bottom, new Vector2(0, -24), new Vector2(1180, 56), Ink);
        Text(ui, string.Join("  \u2022  ", names), string.Join("  \u2022  ", names), Bottom, new Vector2(0, -24), new Vector2(1160, 56), 15);
    }
}
