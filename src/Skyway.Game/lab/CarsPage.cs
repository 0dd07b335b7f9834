/*
 * Lays out the player's cars and then the opponents' in two rows, each car turning above a stand
 * that stays still. One loop places the stand, the car and its name label, all from the same row
 * and column.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>Every car of the content library on a turning stand: the player's cars and the opponents'.</summary>
public sealed class CarsPage : LabPage
{
    public override string Title => "Cars";
    public override int Order => 12;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 9, 21), new Vector3(0, 0.6f, -1.5f));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var cars = ContentLibrary.Shared.Cars;
        var all = cars.Players.Concat(cars.Opponents).ToArray();
        var plinth = LabKit.Surface("Car stand", new Color(0.32f, 0.34f, 0.4f));
        var stand = MeshShapes.Cylinder(2.6f, 0.2f, 40);
        // Rounds up, so an odd count puts the extra car in the front row: 11 cars give 6 and 5.
        int perRow = (all.Length + 1) / 2;
        for (int i = 0; i < all.Length; i++)
        {
            int row = i / perRow, column = i % perRow;
            // Centres a full row on x = 0: with 6 per row, x runs from -13.5 to 13.5.
            var at = new Vector3((column - (perRow - 1) / 2f) * 5.4f, 0.1f, row * -6.5f);
            LabKit.Show(root, all[i].Name + " stand", stand, plinth, at - new Vector3(0, 0.1f, 0));
            var car = all[i].Instantiate(root).Root;
            car.Transform.LocalPosition = at + new Vector3(0, 0.1f, 0);
            car.AddComponent<Turntable>().DegreesPerSecond = 20;
            // The front row's names go below it, the back row's above; the back row looks narrower.
            float spread = row == 0 ? 205 : 150;
            // Labels sit at fixed screen offsets, not projected from the cars, so a change to the
            // view or the car spacing needs new spreads here.
            Text(ui, all[i].Name, all[i].Name, new Vector2(0.5f, row == 0 ? 1 : 0), new Vector2((column - (perRow - 1) / 2f) * spread, row == 0 ? -40 : 100), new Vector2(210, 30), 18, bold: true);
        }
    }
}
