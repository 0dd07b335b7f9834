using Skyway.Engine.Rendering;

namespace Skyway.Game.track.land;

/// <summary>One shape of a kind of scenery, standing on its origin: the coloured parts, the walls that
/// carry the window facade (buildings only), and how wide and tall it stands.</summary>
public sealed record PropShape(Mesh Body, Mesh? Walls, float Radius, float Height);
