using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>What <see cref="GaragePanel.Build"/> made: the garage component and the two buttons
/// whose follow-up is the mounting scene's choice.</summary>
/// <param name="Play">Calls <see cref="VehicleSelection.Play"/>; the mounting scene adds where it leads.</param>
/// <param name="Back">Has no handler of its own; the mounting scene adds how it leaves the garage.</param>
public sealed record GarageParts(VehicleSelection Selection, CameraRotate Camera, Button Play, Button Back);
