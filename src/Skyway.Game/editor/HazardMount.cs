namespace Skyway.Game.editor;

/// <summary>How a moving obstacle stands beside or over the road.</summary>
public enum HazardMount
{
    /// <summary>Spins across the road (about the road's direction) from a post beyond one edge.</summary>
    Cross,
    /// <summary>A disc rising from beyond one edge at deck level, spinning across the road.</summary>
    Cog,
    /// <summary>Sweeps flat over the deck (about the vertical) from a post beyond one edge.</summary>
    Sweep,
    /// <summary>A windmill beside the road, its blades across the road.</summary>
    Windmill,
    /// <summary>A paddle turning along one lane (about the axis across the road), hung from a post.</summary>
    Paddle,
}
