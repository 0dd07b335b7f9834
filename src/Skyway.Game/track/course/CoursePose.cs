/*
 * Stores a pose as a position and angles in degrees; the quaternion is recomputed at each read and
 * kept out of JSON.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

/// <summary>A position and Euler angles in degrees.</summary>
public sealed record CoursePose
{
    public required Vector3 Position { get; init; }
    public Vector3 Rotation { get; init; }

    [JsonIgnore]
    public Quaternion Orientation => Transform.FromEuler(Rotation);
}
