namespace Skyway.Engine.Services;

/// <summary>The reward a primary-network video says it earned (the game pays its own reward instead).</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
