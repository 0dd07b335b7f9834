namespace Skyway.CourseGen;

/// <summary>
/// How hard a course is, from one number <see cref="T"/> in 0 … 1, and every size that follows from it.
/// </summary>
/// <remarks>
/// The curve: career mode M, level L has T = ((M − 1) × 10 + L − 1) / 49, so the levels of a mode
/// climb in ten even steps and each mode starts where the last one ended (night 1 is 0, desert 10
/// is 1). Multiplayer level L has T = 0.3 + 0.07 × (L − 1), from early city to late desert.
/// The free park is 0.2. From T, linearly:
/// <list type="table">
/// <item><term>sections</term><description>6 → 16 (so the length, about 0.6 → 1.6 km)</description></item>
/// <item><term>road width</term><description>14 → 9 m (multiplayer 20 → 16 m, two lanes)</description></item>
/// <item><term>obstacle groups × obstacles</term><description>1 × 2 → 4 × 4</description></item>
/// <item><term>obstacle spacing</term><description>40 → 24 m</description></item>
/// <item><term>obstacle gap</term><description>the clear lane down the middle between the obstacles, 5.6 → 3.6 m</description></item>
/// <item><term>jumps</term><description>1 → 3; gap 5 → 13 m, ramp 1.2 → 2 m high, landing 1 → 2.5 m lower</description></item>
/// <item><term>turns</term><description>up to 30° → 80°, radius 70 → 40 m</description></item>
/// <item><term>narrow stretches</term><description>none below 0.35, then 1 → 2, at 70 % width</description></item>
/// <item><term>rails on the outside of turns</term><description>below 0.5, on career bends sharper than 60° at every level, and on every multiplayer bend</description></item>
/// </list>
/// </remarks>
public sealed record Difficulty(float T)
{
    public static Difficulty Career(int mode, int level) => new(((mode - 1) * 10 + level - 1) / 49f);

    public static Difficulty Multi(int level) => new(0.3f + 0.07f * (level - 1));

    public int Sections => 6 + Round(10 * T);

    public float RoadWidth => 14f - 5f * T;

    public float MultiRoadWidth => 20f - 4f * T;

    public int ObstacleGroups => 1 + Round(3 * T);

    public int ObstaclesPerGroup => 2 + Round(2 * T);

    public float ObstacleSpacing => 40f - 16f * T;

    /// <summary>Half the clear lane the obstacles leave down the middle of the road.</summary>
    public float ObstacleGap => 2.8f - 1f * T;

    public int Jumps => 1 + Round(2 * T);

    public float Gap => 5f + 8f * T;

    public float RampHeight => 1.2f + 0.8f * T;

    public float Drop => 1f + 1.5f * T;

    public float MaxTurn => 30f + 50f * T;

    public float TurnRadius => 70f - 30f * T;

    public int NarrowStretches => T < 0.35f ? 0 : 1 + Round(T);

    public bool Rails => T < 0.5f;

    private static int Round(float v) => (int)MathF.Round(v, MidpointRounding.AwayFromZero);
}
