namespace Skyway.Vehicles;

public sealed partial class CarController
{
    private DriveInput ReadPlayerInput() => default;
}
