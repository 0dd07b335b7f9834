namespace Skyway.Engine.Rendering;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Transform.LocalPosition from the value's X, Y, Z.</summary>
    LocalPosition,
    /// <summary>Transform.LocalEulerAngles (degrees) from X, Y, Z, blended angle by angle.</summary>
    LocalEulerAngles,
    /// <summary>Transform.LocalScale from X, Y, Z.</summary>
    LocalScale,
    /// <summary>The colour (R, G, B, A) of the target's first <see cref="IColorTarget"/> component.</summary>
    Color,
}
