using Skyway.Engine.Core;

namespace Skyway.Game.content;

/// <summary>A piece placed in a scene: its root object and, for a moving piece, the child that turns.</summary>
public readonly record struct PieceInstance(SceneObject Root, SceneObject? Rotor);
