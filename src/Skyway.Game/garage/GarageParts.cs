using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>What <see cref="GaragePanel.Build"/> made: the garage component and the two buttons
/// whose follow-up is the mounting scene's choice.</summary>
/// <param name="Play">Calls <see cref="VehicleSelection.Play"/>; add where to go next.</param>
/// <param name="Back">Calls nothing yet; add how to leave the garage.</param>
public sealed record GarageParts(VehicleSelection Selection, CameraRotate Camera, Button Play, Button Back);
