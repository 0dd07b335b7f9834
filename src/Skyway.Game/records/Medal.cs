namespace Skyway.Game.records;

/// <summary>A course's medal, worst to best: beating the author time is the hardest.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
    Author,
}
