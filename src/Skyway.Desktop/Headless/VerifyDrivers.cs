using Skyway.Game.editor;
using Skyway.Proof;

namespace Skyway.Desktop.Headless;

/// <summary>The drivers VERIFY proves a player's course with: the autopilot, the average keyboard
/// person (<c>keys</c>) and the beginner who holds the keys (<c>keys:holder_beginner</c>).</summary>
public static class VerifyDrivers
{
    public const string Beginner = "holder_beginner";

    public static IReadOnlyList<VerifyDriver> People()
    {
        if (!PersonModel.TryParse(Beginner, out var beginner, out string why)) throw new InvalidOperationException($"no person model {Beginner}: {why}");
        return
        [
            VerifyDriver.Autopilot,
            new VerifyDriver("the average driver", o => o.AddComponent<PersonDriver>().Model = PersonModel.Default),
            new VerifyDriver("the beginner", o => o.AddComponent<PersonDriver>().Model = beginner!),
        ];
    }
}
