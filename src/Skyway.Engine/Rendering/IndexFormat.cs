namespace Skyway.Engine.Rendering;

/// <summary>Width of a mesh's triangle indices as a renderer uploads them.</summary>
public enum IndexFormat
{
    UInt16,
    UInt32,
}
