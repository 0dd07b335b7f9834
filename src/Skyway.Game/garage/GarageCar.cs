namespace Skyway.Game.garage;

/// <summary>One car of the garage: its name and kind, its price in coins and how it drives.</summary>
public sealed record GarageCar(string Name, string Kind, int Price, CarFigures Figures)
{
    /// <summary>The stat bars, worked out from the driving figures.</summary>
    public VehicleInfo Stats => CarStats.From(Figures);
}
