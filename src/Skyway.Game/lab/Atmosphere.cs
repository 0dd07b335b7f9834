using Skyway.Engine.Rendering;

namespace Skyway.Game.lab;

/// <summary>A sky and the fog, ambient light and sun strength that go with it.</summary>
public sealed record Atmosphere(SkyboxKind Sky, string Name, Color Fog, Color Ambient, float Sun);
