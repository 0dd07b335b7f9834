namespace Skyway.Engine.Rendering;

/// <summary>Which way a generated gradient runs, from its first colour to its second.</summary>
public enum GradientDirection
{
    /// <summary>Top row to bottom row.</summary>
    Vertical,
    /// <summary>Left column to right column.</summary>
    Horizontal,
}
