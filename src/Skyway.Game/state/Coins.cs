namespace Skyway.Game.state;

/// <summary>Coin arithmetic of the balance in "TotalEarning", a 32-bit integer.</summary>
public static class Coins
{
    /// <summary><paramref name="balance"/> plus <paramref name="coins"/>, held at the largest 32-bit
    /// value instead of wrapping round to a negative balance.</summary>
    public static int Plus(int balance, int coins) => (int)Math.Clamp((long)balance + coins, int.MinValue, int.MaxValue);
}
