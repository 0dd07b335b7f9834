namespace Skyway.Game.track;

/// <summary>Switches a track section's brake zones off for multiplayer level 9.</summary>
public sealed class levelfivebrakezone() : BrakeZoneSwitch(9, zonesOn: false);
