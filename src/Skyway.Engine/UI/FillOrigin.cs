namespace Skyway.Engine.UI;

/// <summary>The side a fill grows from: Left or Right for horizontal fills, Bottom or Top for
/// vertical ones, and for radial fills the direction from the centre where the pie starts.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
