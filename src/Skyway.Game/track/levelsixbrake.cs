namespace Skyway.Game.track;

/// <summary>Switches a track section's brake zones on for multiplayer level 8.</summary>
public sealed class levelsixbrake() : BrakeZoneSwitch(8, zonesOn: true);
