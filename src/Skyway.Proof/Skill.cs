namespace Skyway.Proof;

/// <summary>How quick a person at the keyboard is: how often they decide what to press, and how
/// long a decision takes to reach their fingers, seconds of game time.</summary>
public readonly record struct Skill(string Name, float DecisionsPerSecond, float Reaction)
{
    public static readonly Skill Skilled = new("skilled", 12f, 0.15f);
    public static readonly Skill Average = new("average", 8f, 0.25f);
    public static readonly Skill Beginner = new("beginner", 5f, 0.35f);

    public static readonly Skill[] All = [Skilled, Average, Beginner];

    /// <summary>Seconds from one decision to the next.</summary>
    public float DecisionInterval => 1f / DecisionsPerSecond;
}
