using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

/// <summary>The pieces of a car body made by <see cref="CarFactory.BuildBody"/>; wheels in the order FL, FR, RL, RR.</summary>
public sealed record CarParts(SceneObject Root, Rigidbody Body, SceneObject Shell, WheelCollider[] Wheels, Transform[] WheelModels);
