using Skyway.Engine.Rendering;
using Skyway.Game.content.cars;

namespace Skyway.Game.content;

/// <summary>The ten player cars (garage order, the car index of "SelectedVehicleIndex") and the two
/// opponent cars (the opponent car number), each built on first use and shared after.</summary>
public sealed class CarCatalogue
{
    private readonly Memo _memo = new();
    private readonly CarMaterials _shared = new();

    public int PlayerCount => CarDesigns.Player.Length;
    public int OpponentCount => CarDesigns.Opponents.Length;

    public CarModel Player(int index) => Build(CarDesigns.Player[index]);

    public CarModel Opponent(int index) => Build(CarDesigns.Opponents[index]);

    public IReadOnlyList<CarModel> Players => [.. CarDesigns.Player.Select(Build)];

    public IReadOnlyList<CarModel> Opponents => [.. CarDesigns.Opponents.Select(Build)];

    /// <summary>Every car, the player's first.</summary>
    public IReadOnlyList<CarModel> All => [.. Players, .. Opponents];

    private CarModel Build(CarDesign design) => _memo.Get(design.Name, () => CarBuilder.Build(design, _shared,
        Paint(design.Name + ".Paint", design.Paint), Paint(design.Name + ".Accent", design.Accent), Paint(design.Name + ".Rim", design.Rim)));

    private static Material Paint(string name, Color colour) => new() { Name = name, Color = colour };
}
