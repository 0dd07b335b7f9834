namespace Skyway.Game.content.cars;

public enum CabinKind
{
    /// <summary>A roof over glass all round.</summary>
    Closed,
    /// <summary>A windscreen and open seats (roadster).</summary>
    Open,
    /// <summary>Nothing above the body but what the features add (buggy).</summary>
    None,
}
