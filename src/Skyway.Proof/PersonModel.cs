using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Skyway.Proof;

/// <summary>
/// A kind of person at the keyboard: how they steer, how quick they are, and how much their aim and
/// their timing wander. The proof's kinds are the tapper and the holder at each <see cref="Skill"/>,
/// and a noisy average tapper with a seed.
/// </summary>
public sealed record PersonModel(SteeringStyle Style, Skill Skill)
{
    /// <summary>The kind that takes a seed.</summary>
    public const string Noisy = "noisy";

    /// <summary>The average tapper: the person of <c>--driver keys</c>.</summary>
    public static readonly PersonModel Default = new(SteeringStyle.Tap, Skill.Average);

    /// <summary>Spread of the aim to either side of the line, metres (one standard deviation).</summary>
    public float AimWander { get; init; }

    /// <summary>Seconds over which the aim's drift forgets where it was.</summary>
    public float AimCorrelation { get; init; } = 1f;

    /// <summary>Each decision reaches the keys up to this many seconds sooner or later than <see cref="Skill"/> says.</summary>
    public float ReactionJitter { get; init; }

    /// <summary>Seed of the wander and the jitter; none for a person without them.</summary>
    public int? Seed { get; init; }

    /// <summary>The kinds a person is named by, without a seed.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
        [.. new[] { SteeringStyle.Tap, SteeringStyle.Hold }.SelectMany(style => Skill.All.Select(skill => $"{style.Name}_{skill.Name}")), Noisy];

    /// <summary>The noisy average person of <paramref name="seed"/>.</summary>
    public static PersonModel NoisyPerson(int seed) =>
        Default with { AimWander = 0.5f, AimCorrelation = 2f, ReactionJitter = 0.08f, Seed = seed };

    /// <summary>Its name: the kind, and for the noisy person its seed (<c>noisy_2</c>).</summary>
    public string Name => Seed is { } seed ? $"{Noisy}_{seed.ToString(CultureInfo.InvariantCulture)}" : $"{Style.Name}_{Skill.Name}";

    /// <summary>Reads <c>KIND[:SEED]</c> (<c>holder_beginner</c>, <c>noisy:3</c>); the noisy person
    /// without a seed is seed 1. Only the noisy person takes a seed.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out PersonModel? model, out string error)
    {
        model = null;
        error = "";
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        string kind = colon < 0 ? text : text[..colon];
        string? seedText = colon < 0 ? null : text[(colon + 1)..];
        if (kind == Noisy)
        {
            int seed = 1;
            if (seedText is not null && !int.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out seed))
            {
                error = $"the seed must be a whole number, not '{seedText}'";
                return false;
            }
            model = NoisyPerson(seed);
            return true;
        }
        foreach (var style in new[] { SteeringStyle.Tap, SteeringStyle.Hold })
            foreach (var skill in Skill.All)
            {
                if (kind != $"{style.Name}_{skill.Name}") continue;
                if (seedText is not null)
                {
                    error = $"only the {Noisy} person takes a seed, not {kind}";
                    return false;
                }
                model = new PersonModel(style, skill);
                return true;
            }
        error = $"there is no person '{kind}'; the kinds are {string.Join(", ", Kinds)}";
        return false;
    }

    public override string ToString() => Name;
}
