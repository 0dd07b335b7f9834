using System.Numerics;

namespace Skyway.Game.editing;

/// <summary>The editor camera's whole state: the orbit, or where along the line the fly-along view is.</summary>
public readonly record struct EditorView(Vector3 Target, float Yaw, float Pitch, float Distance, bool Flying, float Flown);
