/*
 * Registers a maker for each car design, player cars first, so a car is built when its name is
 * first looked up; index lookups turn a list position into a name and take that same path.
 */
using Skyway.Engine.Rendering;
using Skyway.Game.content.cars;

namespace Skyway.Game.content;

/// <summary>The ten player cars (garage order: the car index of "SelectedVehicleIndex") and the two
/// opponent cars (the opponent car number), by name (<see cref="CarModel.Name"/>).</summary>
public sealed class CarCatalogue : Catalogue<CarModel>
{
    private readonly CarMaterials _shared = new();

    public CarCatalogue()
    {
        // Names must differ across both lists, since Add throws on a duplicate.
        foreach (var design in CarDesigns.Player.Concat(CarDesigns.Opponents)) Add(design.Name, () => Build(design));
    }

    public int PlayerCount => CarDesigns.Player.Length;
    public int OpponentCount => CarDesigns.Opponents.Length;

    public CarModel Player(int index) => this[CarDesigns.Player[index].Name];

    public CarModel Opponent(int index) => this[CarDesigns.Opponents[index].Name];

    /// <summary>
    /// Each read makes a new list and builds any player car not yet made.
    /// </summary>
    public IReadOnlyList<CarModel> Players => [.. CarDesigns.Player.Select(d => this[d.Name])];

    public IReadOnlyList<CarModel> Opponents => [.. CarDesigns.Opponents.Select(d => this[d.Name])];

    /// <summary>
    /// Paint, accent and rim materials are made per design, while _shared goes to every build.
    /// </summary>
    private CarModel Build(CarDesign design) => CarBuilder.Build(design, _shared,
        Paint(design.Name + ".Paint", design.Paint), Paint(design.Name + ".Accent", design.Accent), Paint(design.Name + ".Rim", design.Rim));

    private static Material Paint(string name, Color colour) => new() { Name = name, Color = colour };
}
