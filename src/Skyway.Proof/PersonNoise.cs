using Skyway.Engine.Core;

namespace Skyway.Proof;

/// <summary>
/// What makes one person's drive unlike the last: the point they aim at wanders slowly to either
/// side of the line (a drift that forgets itself over <see cref="PersonModel.AimCorrelation"/>), and
/// each decision reaches the keys a little sooner or later than the last. Seeded, so a seed drives
/// the same race every time.
/// </summary>
public sealed class PersonNoise
{
    private readonly RandomSource _random;
    private readonly float _wander;
    private readonly float _correlation;
    private readonly float _jitter;

    public PersonNoise(PersonModel model)
    {
        _random = new RandomSource(model.Seed);
        _wander = model.AimWander;
        _correlation = model.AimCorrelation;
        _jitter = model.ReactionJitter;
        Aim = _wander * Gaussian();
    }

    /// <summary>Metres to the right of the line the person aims now (negative to the left).</summary>
    public float Aim { get; private set; }

    /// <summary>Lets <paramref name="seconds"/> pass for the aim: it keeps its spread and loses its
    /// memory of where it was at the rate the correlation time sets.</summary>
    public void Wander(float seconds)
    {
        if (_wander <= 0f) return;
        float keep = MathF.Exp(-seconds / _correlation);
        Aim = Aim * keep + _wander * MathF.Sqrt(1f - keep * keep) * Gaussian();
    }

    /// <summary>Seconds this decision reaches the keys sooner (negative) or later than the person's reaction.</summary>
    public float ReactionOffset() => _jitter <= 0f ? 0f : _random.Range(-_jitter, _jitter);

    // Box and Muller: a normal draw from two uniform ones.
    private float Gaussian()
    {
        double u = 1.0 - _random.Fraction;
        double v = _random.Fraction;
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
