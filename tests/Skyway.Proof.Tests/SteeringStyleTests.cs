namespace Skyway.Proof.Tests;

public sealed class SteeringStyleTests
{
    private static readonly float[] Turns = [0f, 0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 1f, 2f];

    // At every skill the tapper's key is down for longer the more turn it wants, from nothing for
    // none, through taps shorter than the decision period (longer for each more turn once past the
    // shortest tap), to held past the threshold; the same to the left.
    [Fact]
    public void The_tappers_press_grows_with_the_turn_wanted()
    {
        foreach (var skill in Skill.All)
        {
            float period = skill.DecisionInterval;
            float last = 0f, lastTurn = 0f;
            foreach (float turn in Turns)
            {
                float down = SteeringStyle.Tap.KeyDown(turn, period);
                bool tapped = lastTurn * period >= TapSteering.ShortestTap && turn < TapSteering.HoldFrom;
                Assert.True(tapped ? down > last : down >= last, $"{skill.Name}: {down} s for {turn} after {last} s");
                Assert.Equal(-down, SteeringStyle.Tap.KeyDown(-turn, period));
                if (down is > 0f and < float.PositiveInfinity) Assert.InRange(down, TapSteering.ShortestTap, period * TapSteering.HoldFrom);
                (last, lastTurn) = (down, turn);
            }
            Assert.Equal(0f, SteeringStyle.Tap.KeyDown(0.01f, period));
            Assert.Equal(float.PositiveInfinity, SteeringStyle.Tap.KeyDown(TapSteering.HoldFrom, period));
        }
    }

    // The holder holds or lets go, by the dead band alone.
    [Fact]
    public void The_holder_holds_beyond_its_dead_band_and_lets_go_within_it()
    {
        foreach (float turn in Turns)
        {
            float down = SteeringStyle.Hold.KeyDown(turn, 0.125f);
            Assert.Equal(turn > HoldSteering.DeadBand ? float.PositiveInfinity : 0f, down);
            Assert.Equal(-down, SteeringStyle.Hold.KeyDown(-turn, 0.125f));
        }
    }
}
