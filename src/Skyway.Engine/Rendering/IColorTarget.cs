namespace Skyway.Engine.Rendering;

/// <summary>A component whose colour an animator can drive (a UI image or label, a flash overlay).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
