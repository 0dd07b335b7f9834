namespace Skyway.Engine.Core;

/// <summary>Which frame a rotation or translation is expressed in.</summary>
public enum Space
{
    /// <summary>The object's own axes (composed onto its present rotation).</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
