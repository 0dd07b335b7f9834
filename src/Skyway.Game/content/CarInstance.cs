using Skyway.Engine.Core;

namespace Skyway.Game.content;

/// <summary>A car placed in a scene: the root, the body object and the four wheel objects (in
/// <see cref="CarModel.Wheels"/> order), each wheel at its hub so it can be turned about its
/// local X to roll and about Y to steer.</summary>
public sealed record CarInstance(SceneObject Root, SceneObject Body, IReadOnlyList<SceneObject> Wheels);
