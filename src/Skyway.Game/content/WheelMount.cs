using System.Numerics;

namespace Skyway.Game.content;

/// <summary>Where a wheel's hub sits in car space, and which wheel it is.</summary>
public readonly record struct WheelMount(string Name, Vector3 Position, bool Front, bool Left);
