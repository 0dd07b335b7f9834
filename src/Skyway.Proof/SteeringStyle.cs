namespace Skyway.Proof;

/// <summary>
/// How a person turns the turn they want into a steering key: for how long of the next decision
/// period the key is down. The turn is given as a share of what a held key gives (positive right).
/// </summary>
public abstract class SteeringStyle
{
    public static readonly SteeringStyle Tap = new TapSteering();
    public static readonly SteeringStyle Hold = new HoldSteering();

    /// <summary>Short name, as the kinds of person name it.</summary>
    public abstract string Name { get; }

    /// <summary>Seconds the key is down from the moment the decision reaches the keys, positive for the
    /// right arrow, negative for the left, 0 for neither; <see cref="float.PositiveInfinity"/> (or its
    /// negative) keeps it down until the next decision lands.</summary>
    /// <param name="wanted">The turn wanted, as a share of a held key's.</param>
    /// <param name="period">Seconds until the next decision.</param>
    public abstract float KeyDown(float wanted, float period);

    public override string ToString() => Name;
}
