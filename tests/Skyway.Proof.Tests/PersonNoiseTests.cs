namespace Skyway.Proof.Tests;

public sealed class PersonNoiseTests
{
    private const float Step = 0.125f;

    // A seed gives the same wander and the same timing every time; another seed others.
    [Fact]
    public void A_seed_gives_the_same_aim_and_timing_every_time()
    {
        var first = Draw(1, 200);
        Assert.Equal(first, Draw(1, 200));
        Assert.NotEqual(first, Draw(2, 200));
    }

    // Over a long drive the aim spreads 0.5 m to either side and forgets itself over about 2 s;
    // each decision lands within 0.08 s of the person's reaction, all across that range.
    [Fact]
    public void The_aim_wanders_slowly_about_the_line_and_the_timing_jitters_within_its_range()
    {
        var noise = new PersonNoise(PersonModel.NoisyPerson(7));
        const int n = 40_000;
        var aim = new float[n];
        float lowest = 1f, highest = -1f;
        for (int i = 0; i < n; i++)
        {
            noise.Wander(Step);
            aim[i] = noise.Aim;
            float jitter = noise.ReactionOffset();
            lowest = MathF.Min(lowest, jitter);
            highest = MathF.Max(highest, jitter);
        }
        double mean = aim.Average();
        double spread = Math.Sqrt(aim.Average(a => (a - mean) * (a - mean)));
        Assert.InRange(mean, -0.05, 0.05);
        Assert.InRange(spread, 0.45, 0.55);
        // The correlation falls to 1/e at the correlation time: 16 steps of 0.125 s.
        Assert.InRange(Correlation(aim, mean, 16), 0.3, 0.44);
        Assert.InRange(Correlation(aim, mean, 2), 0.85, 0.92);
        Assert.InRange(lowest, -0.08f, -0.075f);
        Assert.InRange(highest, 0.075f, 0.08f);
    }

    private static double Correlation(float[] x, double mean, int lag)
    {
        double together = 0, alone = 0;
        for (int i = 0; i + lag < x.Length; i++) together += (x[i] - mean) * (x[i + lag] - mean);
        for (int i = 0; i < x.Length; i++) alone += (x[i] - mean) * (x[i] - mean);
        return together / (x.Length - lag) / (alone / x.Length);
    }

    private static float[] Draw(int seed, int steps)
    {
        var noise = new PersonNoise(PersonModel.NoisyPerson(seed));
        var drawn = new float[steps * 2];
        for (int i = 0; i < steps; i++)
        {
            noise.Wander(Step);
            drawn[2 * i] = noise.Aim;
            drawn[2 * i + 1] = noise.ReactionOffset();
        }
        return drawn;
    }
}
