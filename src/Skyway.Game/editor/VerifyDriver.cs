using Skyway.Engine.Core;

namespace Skyway.Game.editor;

/// <summary>A driver VERIFY races a course with: the autopilot (no <see cref="Put"/>) or a model of a
/// person at the keys that <see cref="Put"/> adds to the object it is given.</summary>
public sealed record VerifyDriver(string Name, Action<SceneObject>? Put = null)
{
    public static readonly VerifyDriver Autopilot = new("the autopilot");

    /// <summary>The drivers VERIFY races: the autopilot, then the people the program brings (the
    /// average keyboard person and the beginner), which it puts here at start-up; the game alone knows
    /// only the autopilot.</summary>
    public static IReadOnlyList<VerifyDriver> Standard { get; set; } = [Autopilot];
}
