/*
 * Checks what runs on game time, which the time scale stretches, and what runs on real time.
 * Delayed and repeating calls, sequence waits and fixed steps follow game time, while real waits
 * and the clock's reference frames ignore the scale. Each test schedules something on a small
 * behaviour, steps a headless host by frames of 1/60 s and compares the counts or recorded steps.
 */
using System.Collections;
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class TimingTests
{
    private sealed class Clear : Behaviour
    {
        /// <summary>
        /// Stays at -1 until the first call, a time the clock doesn't reach.
        /// </summary>
        public double FiredAt = -1;
        public int Count;
        /// <summary>
        /// Invoke finds this method by its name as a string, so a rename has to change the strings
        /// in the tests as well.
        /// </summary>
        public void stageClear() { FiredAt = Clock.Time; Count++; }
    }

    [Theory]
    [InlineData(1f, 0.6)]
    [InlineData(0.1f, 0.6)]
    public void A_delayed_call_waits_its_delay_in_game_time(float timeScale, double delay)
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("race").AddComponent<Clear>());
        var clear = host.ActiveScene!.Find("race")!.GetComponent<Clear>()!;
        host.Clock.TimeScale = timeScale;
        host.Step();
        double scheduledAt = host.Clock.Time;
        long frame = host.Clock.FrameCount;
        clear.Invoke("stageClear", (float)delay);

        host.StepUntil("the delayed call fires", () => clear.Count > 0, 10_000);
        Assert.Equal(1, clear.Count);
        // A call fires on the first frame at or after its due time, so it may be late by one frame
        // of game time: about 0.0017 s at scale 0.1.
        Assert.InRange(clear.FiredAt - scheduledAt, delay, delay + HeadlessHost.FrameSeconds * timeScale + 1e-9);
        double realSeconds = (host.Clock.FrameCount - frame) * HeadlessHost.FrameSeconds;
        // At scale 0.1, a delay of 0.6 s takes 6 s of real time, about 360 frames.
        Assert.InRange(realSeconds, delay / timeScale - 0.02, delay / timeScale + 0.02); // stretched by the scale
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 1f)]
    [InlineData(1f / 60f, 0.1f, 1f)]       // the time scale is not counted
    [InlineData(1f / 144f, 1f, 60f / 144f)]
    [InlineData(1f / 30f, 0.0001f, 2f)]
    [InlineData(3f, 1f, 12f)]              // a stall counts no more than the physics makes up
    public void A_frame_is_worth_its_real_time_in_60_hz_frames(float seconds, float timeScale, float expected)
    {
        var host = TestHost.Loaded(_ => { });
        host.Clock.TimeScale = timeScale;
        host.RunFrame(seconds);
        if (expected == 1f) Assert.Equal(1f, host.Clock.ReferenceFrames); // exactly: nothing changes at 60 frames a second
        else Assert.Equal(expected, host.Clock.ReferenceFrames, 4);
    }

    [Fact]
    public void At_time_scale_zero_no_delayed_call_fires_and_none_is_lost()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("race").AddComponent<Clear>());
        var clear = host.ActiveScene!.Find("race")!.GetComponent<Clear>()!;
        clear.Invoke("stageClear", 0.01f);
        host.Clock.TimeScale = 0f;
        // About 33 s of real time pass while game time stands still, so the call stays pending.
        host.Step(2000);
        Assert.Equal(0, clear.Count);
        Assert.True(clear.IsInvoking("stageClear"));
        host.Clock.TimeScale = 1f;
        // The delay of 0.01 s is shorter than one frame of about 0.017 s, so two frames are
        // enough.
        host.Step(2);
        Assert.Equal(1, clear.Count);
    }

    [Fact]
    public void Repeating_calls_fire_at_their_rate_until_cancelled_and_unknown_names_are_logged()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("race").AddComponent<Clear>());
        var clear = host.ActiveScene!.Find("race")!.GetComponent<Clear>()!;
        clear.InvokeRepeating("stageClear", 0.5f, 0.5f);
        // Calls fall at 0.5, 1, 1.5 and 2 s. The extra 0.01 s keeps rounding from pushing the
        // fourth out of the span.
        host.StepSeconds(2.01f);
        Assert.Equal(4, clear.Count);
        clear.CancelInvoke("stageClear");
        host.StepSeconds(2f);
        Assert.Equal(4, clear.Count);

        // No step follows before the log is read, so the name is checked in Invoke itself and not
        // when the call falls due.
        clear.Invoke("noSuchMethod", 0f);
        Assert.True(host.Log.Contains("Clear.noSuchMethod couldn't be called"));
    }

    private sealed class Countdown : Behaviour
    {
        public readonly List<string> Steps = [];
        public void hide_popup() => Steps.Add("hide_popup");

        public IEnumerator Run()
        {
            Steps.Add("begin");
            yield return new WaitSeconds(1f);
            Steps.Add("after 1 s");
            yield return new WaitSeconds(1f);
            Steps.Add("after 2 s");
        }
    }

    [Fact]
    public void Deactivating_stops_timed_sequences_but_delayed_calls_still_fire()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("panel").AddComponent<Countdown>());
        var obj = host.ActiveScene!.Find("panel")!;
        var c = obj.GetComponent<Countdown>()!;
        var sequence = c.StartSequence(c.Run());
        c.Invoke("hide_popup", 1.5f);
        Assert.Equal(["begin"], c.Steps); // runs at once up to its first wait

        // 1.1 s lies past the first wait but before the delayed call at 1.5 s and the second
        // wait's end at about 2 s.
        host.StepSeconds(1.1f);
        Assert.Equal(["begin", "after 1 s"], c.Steps);
        obj.SetActive(false);
        // This reaches about 3.1 s, when both would be due: the delayed call arrives, and "after 2
        // s" does not.
        host.StepSeconds(2f);
        Assert.Equal(["begin", "after 1 s", "hide_popup"], c.Steps);
        Assert.False(sequence.IsRunning);

        obj.SetActive(true);
        host.StepSeconds(2f);
        Assert.Equal(3, c.Steps.Count); // a stopped sequence does not come back
    }

    [Fact]
    public void Sequence_waits_stretch_with_the_time_scale_and_real_waits_do_not()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("panel").AddComponent<Countdown>());
        var c = host.ActiveScene!.Find("panel")!.GetComponent<Countdown>()!;
        host.Clock.TimeScale = 0.5f;
        c.StartSequence(c.Run());
        host.Step(61); // 1 s of real time is 0.5 s of game time
        Assert.Equal(["begin"], c.Steps);
        // 121 frames are about 2.02 s of real time, so just over 1 s of game time at half speed.
        host.Step(60);
        Assert.Equal(["begin", "after 1 s"], c.Steps);

        var real = new List<string>();
        c.StartSequence(RealWait(real));
        // The scale is still 0.5, so a wait in game time would be only half over after these 61
        // frames.
        host.Step(61);
        Assert.Equal(["done"], real);
    }

    private static IEnumerator RealWait(List<string> into)
    {
        yield return new WaitRealSeconds(1f);
        into.Add("done");
    }

    [Fact]
    public void A_call_on_a_destroyed_object_is_dropped()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("race").AddComponent<Clear>());
        var obj = host.ActiveScene!.Find("race")!;
        var clear = obj.GetComponent<Clear>()!;
        clear.Invoke("stageClear", 0.1f);
        obj.Destroy();
        host.StepSeconds(1f);
        Assert.Equal(0, clear.Count);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_in_slow_motion()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("a").AddComponent<FixedCounter>());
        var counter = host.ActiveScene!.Find("a")!.GetComponent<FixedCounter>()!;
        host.Step(60);
        Assert.Equal(50, counter.Steps); // 1 s of game time = 50 steps of 0.02 s
        host.Clock.TimeScale = 0.1f;
        // One real second at scale 0.1 is 0.1 s of game time, which adds 5 steps of 0.02 s.
        host.Step(60);
        Assert.Equal(55, counter.Steps);
        Assert.Equal(GameClock.FixedDeltaTime, counter.DeltaSeen);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public float DeltaSeen;
        /// <summary>
        /// Inside a fixed step the clock's delta is the fixed step length, in slow motion too.
        /// </summary>
        protected override void FixedUpdate() { Steps++; DeltaSeen = Clock.DeltaTime; }
    }
}
