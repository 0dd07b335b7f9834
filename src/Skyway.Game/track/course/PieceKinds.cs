namespace Skyway.Game.track.course;

/// <summary>The kinds of piece a course file may hold.</summary>
public static class PieceKinds
{
    /// <summary>A road deck (box): solid, drivable.</summary>
    public const string Road = "road";
    /// <summary>A ramp (wedge) rising along the piece's forward (-Z) from 0 to its height.</summary>
    public const string Ramp = "ramp";
    /// <summary>A low barrier (box) along the road edge.</summary>
    public const string Rail = "rail";
    /// <summary>A support column (cylinder) under the road.</summary>
    public const string Pillar = "pillar";
    /// <summary>A moving obstacle: a shape turned by a rotator class, solid and pushing.</summary>
    public const string Obstacle = "obstacle";
    /// <summary>Scenery around and below the road (no collider).</summary>
    public const string Scenery = "scenery";
    /// <summary>A mountain of the backdrop, tagged "mTexturesChange".</summary>
    public const string Mountain = "mountain";
    /// <summary>An airship with propellers (<c>Blimp</c>).</summary>
    public const string Blimp = "blimp";
    /// <summary>A small propeller aircraft (<c>EdgePlaneControl</c>).</summary>
    public const string Plane = "plane";
    /// <summary>A multi-barrel gun with a muzzle flash (<c>GatelingGun</c>).</summary>
    public const string Gun = "gun";
    /// <summary>A brake-zone switch; the volumes of its group are its zones.</summary>
    public const string BrakeZones = "brakezones";

    public static readonly string[] All = [Road, Ramp, Rail, Pillar, Obstacle, Scenery, Mountain, Blimp, Plane, Gun, BrakeZones];
}
