namespace Skyway.Engine.Audio;

/// <summary>What a source plays, for the switches that silence a whole kind of sound at once.</summary>
public enum AudioGroup
{
    /// <summary>Sound effects: clicks, chimes, the engine, ambience.</summary>
    Effects,
    Music,
}
