namespace Skyway.Vehicles;
