namespace Skyway.CourseGen;

/// <summary>How an obstacle is mounted beside or over the road.</summary>
public enum Mount
{
    /// <summary>Spins across the road (about the road's direction) from a post beyond one edge.</summary>
    Cross,
    /// <summary>A disc rising from beyond one edge at deck level, spinning across the road.</summary>
    Cog,
    /// <summary>Sweeps flat over the deck (about the vertical) from a post beyond one edge.</summary>
    Sweep,
    /// <summary>A windmill beside the road, its blades across the road.</summary>
    Windmill,
    /// <summary>A paddle turning along one lane (about the axis across the road), hung from a gantry.</summary>
    Paddle,
}

/// <summary>A rotator class as the courses use it: its shape, its mount and its editor speed.</summary>
public sealed record ObstacleKind(string Rotator, string Shape, Mount Mount, float? Speed = null)
{
    public static readonly ObstacleKind[] Night =
    [
        new("hammerstandrotateanim", "hammer", Mount.Cross),
        new("fananim", "fan", Mount.Sweep, 120f),
        new("rodhurdlerotateanim", "bar", Mount.Cross),
        new("metalballhurdlerotate", "ball", Mount.Cross),
        new("scififananim", "fan", Mount.Cross),
        new("rodboxrotatelvl12", "bar", Mount.Paddle),
    ];

    public static readonly ObstacleKind[] City =
    [
        new("boxhurdlerotatelvl12", "box", Mount.Cross),
        new("boxhurdlerotatex", "box", Mount.Sweep),
        new("rotatingboxanim", "box", Mount.Cross, 90f),
        new("platformfananim", "fan", Mount.Sweep, 2f),
        new("rodhurdlerotatetrack2", "bar", Mount.Paddle),
        new("windmillanim", "windmill", Mount.Windmill),
    ];

    public static readonly ObstacleKind[] Snowy =
    [
        new("sawcogtrack4anim", "cog", Mount.Cog),
        new("metalballrotatexanim", "ball", Mount.Sweep),
        new("metalball4rotateanim", "ball", Mount.Cross),
        new("windmillanim", "windmill", Mount.Windmill),
        new("RotationCirle", "turntable", Mount.Sweep, 45f),
        new("hammerstandrotateanim", "hammer", Mount.Cross),
    ];

    public static readonly ObstacleKind[] Rainy =
    [
        new("scififanhurdlerotatelevel9", "fan", Mount.Cross),
        new("metalballhurdlerotateanim", "ball", Mount.Sweep),
        new("planefanhurdleanim", "fan", Mount.Cross, 3f),
        new("chiphurdlerotatelevel6anim", "cog", Mount.Cog),
        new("fananim", "fan", Mount.Sweep, 150f),
        new("rodboxrotatelvl12", "bar", Mount.Paddle),
    ];

    public static readonly ObstacleKind[] Desert =
    [
        new("scifiboxrotatelevel6", "box", Mount.Sweep),
        new("chiphurdlerotatelevel6anim", "cog", Mount.Cog),
        new("sawcogtrack4anim", "cog", Mount.Cog),
        new("metalballrotatexanim", "ball", Mount.Sweep),
        new("windmillanim", "windmill", Mount.Windmill),
        new("rodhurdlerotatetrack2", "bar", Mount.Paddle),
    ];

    /// <summary>Indexed by career mode − 1.</summary>
    public static readonly ObstacleKind[][] ByMode = [Night, City, Snowy, Rainy, Desert];

    /// <summary>Multiplayer draws from every theme.</summary>
    public static readonly ObstacleKind[] Multi = [.. Night, .. City, .. Snowy, .. Rainy, .. Desert];
}
