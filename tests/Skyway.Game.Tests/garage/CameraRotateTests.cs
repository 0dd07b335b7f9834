/*
 * Checks the garage's orbit camera, CameraRotate, through OrbitFixture, which holds buttons, moves
 * the pointer and scrolls while stepping the host. The camera has wanted values (Pitch, Yaw,
 * DesiredDistance) that input changes at once, and a real position and rotation that follow them
 * smoothly. Tests therefore check the wanted value right after the input and step many idle frames
 * before they measure the camera itself. Where only the effect of input matters, rotateOnOff is
 * set to 0 so that the idle turn cannot move the yaw.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.garage;

namespace Skyway.Game.Tests.garage;

public sealed class CameraRotateTests
{
    [Fact]
    public void Without_a_target_it_makes_one_in_front_of_the_camera_once_and_orbits_it()
    {
        var f = OrbitFixture.Open(withTarget: false);
        f.Host.Step();
        // Switching the component's object off and on enables it a second time, which must reuse
        // the target made first; a second one would make Assert.Single fail.
        f.Orbit.SceneObject.SetActive(false);
        f.Orbit.SceneObject.SetActive(true);
        f.Host.Step(30);

        var targets = f.Host.ActiveScene!.Roots.Where(o => o.Name == CameraRotate.TargetName).ToList();
        var target = Assert.Single(targets);
        // The target lies 5 ahead along -Z, the camera's forward direction, and this is the
        // distance the orbit then keeps.
        Assert.Equal(new Vector3(0f, 0f, -5f), target.Transform.Position);
        Assert.Equal(5f, Vector3.Distance(f.Camera.Position, target.Transform.Position), 3);
    }

    [Theory]
    [InlineData(-4000f, 80f)]  // dragging down tilts the view down to the lower limit
    [InlineData(4000f, -80f)]
    public void The_pitch_never_leaves_its_limits_however_far_the_drag(float pixelsPerFrame, float limit)
    {
        var f = OrbitFixture.Open();
        f.Host.Step();
        f.Hold(0);
        for (int i = 0; i < 40; i++) f.Move(new Vector2(0f, -pixelsPerFrame));
        // The button stays held but the pointer rests, so the wanted pitch stays at its limit
        // while the view catches up. Hence Pitch is compared exactly and ViewPitch to one decimal.
        for (int i = 0; i < 60; i++) f.Move(Vector2.Zero);

        Assert.Equal(limit, f.Orbit.Pitch);
        Assert.Equal(limit, f.ViewPitch, 1);
    }

    [Theory]
    [InlineData(100f, 0.6f)]
    [InlineData(-100f, 20f)]
    public void The_wheel_zooms_in_steps_proportional_to_the_distance_within_the_limits(float notches, float limit)
    {
        var f = OrbitFixture.Open();
        f.Host.Step();
        f.Scroll(MathF.Sign(notches));
        float first = f.Orbit.DesiredDistance;
        f.Scroll(MathF.Sign(notches));
        float second = f.Orbit.DesiredDistance;
        // Equal ratios mean that each notch multiplies the distance by the same factor: from 5 to
        // 5k, then to 5k². A fixed step would give two different ratios.
        Assert.Equal(first / 5f, second / first, 4);

        f.Scroll(notches);
        Assert.Equal(limit, f.Orbit.DesiredDistance);
        // DesiredDistance is at its limit as soon as the wheel has turned; the camera needs these
        // frames to get there.
        for (int i = 0; i < 200; i++) f.Move(Vector2.Zero);
        Assert.Equal(limit, Vector3.Distance(f.Camera.Position, new Vector3(0f, 0f, -5f)), 2);
    }

    /// <summary>
    /// With a delay of 1 the camera rests for 50 frames and turns on the 51st. Zero or a negative
    /// delay switches the idle turn off. Frames are numbered from 1, so a turnedAt of 0 means no
    /// turn within the 200 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 51)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void Left_alone_it_starts_turning_on_the_frame_after_the_delay(float delay, int firstTurningFrame)
    {
        var f = OrbitFixture.Open(tune: o => o.rotateOnOff = delay);
        int turnedAt = 0;
        for (int frame = 1; frame <= 200 && turnedAt == 0; frame++)
        {
            float before = f.Orbit.Yaw;
            f.Host.Step();
            if (f.Orbit.Yaw != before) turnedAt = frame;
        }
        Assert.Equal(firstTurningFrame, turnedAt);
    }

    [Fact]
    public void An_orbit_drag_restarts_the_idle_delay_and_a_zoom_does_not()
    {
        var f = OrbitFixture.Open();
        // 80 frames are past the delay, so the idle turn is under way and its ramp has a value
        // above 0 that can be seen to be kept or reset.
        f.Host.Step(80);
        float ramp = f.Orbit.IdleRamp;
        Assert.True(ramp > 0f);

        f.Host.Input.SetKeyDown(Key.LeftAlt);
        f.Host.Input.SetKeyDown(Key.LeftControl);
        f.Hold(2);
        f.Move(new Vector2(0f, -5f));
        // The zoom drag holds the ramp exactly where it was: its frame neither resets it nor adds
        // to it.
        Assert.Equal(ramp, f.Orbit.IdleRamp);
        f.Release(2);

        f.Hold(0);
        // Holding the left button is enough to count as an orbit drag; the pointer does not have
        // to move. After it the full delay runs anew: 50 still frames, then a turn.
        f.Move(Vector2.Zero);
        f.Release(0);
        Assert.Equal(0f, f.Orbit.IdleRamp);
        float yaw = f.Orbit.Yaw;
        f.Host.Step(50);
        Assert.Equal(yaw, f.Orbit.Yaw);
        f.Host.Step();
        Assert.NotEqual(yaw, f.Orbit.Yaw);
    }

    [Theory]
    [InlineData(0f, -30f, 0f, 30f)] // set yawed to the left: starts yawed as far to the right
    [InlineData(-20f, 0f, 20f, 0f)] // set pitched up: starts pitched as far down
    [InlineData(25f, 40f, 25f, 40f)]
    public void Start_angles_are_unsigned_and_the_camera_swings_to_them(float pitch, float yaw, float startPitch, float startYaw)
    {
        var f = OrbitFixture.Open(CameraRotate.OrbitRotation(pitch, yaw), o => o.rotateOnOff = 0f);
        f.Host.Step();
        Assert.Equal(startPitch, f.Orbit.Pitch, 3);
        Assert.Equal(startYaw, f.Orbit.Yaw, 3);

        f.Host.Step(100);
        // An unturned camera looks along -Z, so turning that vector by the start angles gives the
        // direction the view must settle on. Directions are compared because one view can be
        // written as different quaternions.
        var expected = Vector3.Transform(-Vector3.UnitZ, CameraRotate.OrbitRotation(startPitch, startYaw));
        Assert.True(Vector3.Distance(expected, f.Camera.Forward) < 1e-3f, $"looks along {f.Camera.Forward}, expected {expected}");
        Assert.Equal(startPitch, f.ViewPitch, 2);
    }

    /// <summary>
    /// The flags are middle, Alt, Control and left, then whether the distance should change.
    /// Leaving out either modifier, or the middle button, must leave the distance at 5.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, true, true, true, true)]   // the zoom drag wins over a held left button
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, true, true, false)] // left drag with the modifiers orbits
    public void Only_the_middle_button_with_both_modifiers_zooms(bool middle, bool alt, bool control, bool left, bool zooms)
    {
        var f = OrbitFixture.Open(tune: o => o.rotateOnOff = 0f);
        f.Host.Step();
        if (alt) f.Host.Input.SetKeyDown(Key.LeftAlt);
        if (control) f.Host.Input.SetKeyDown(Key.LeftControl);
        if (middle) f.Hold(2);
        if (left) f.Hold(0);
        float yaw = f.Orbit.Yaw;

        // One move has both a sideways and an upward part, so that an orbit shows in the yaw and a
        // zoom in the distance, and each can be seen to leave the other alone.
        f.Move(new Vector2(30f, -10f)); // "Mouse Y" +1: up brings the camera closer

        // The product takes a tenth of the distance off for one unit of "Mouse Y": 5 - 0.5 = 4.5.
        float expected = zooms ? 5f + 1f * -0.02f * 40 * 0.125f * 5f : 5f;
        Assert.Equal(expected, f.Orbit.DesiredDistance, 4);
        bool orbits = left && !zooms;
        Assert.Equal(orbits, f.Orbit.Yaw != yaw);
    }

    /// <summary>The showroom was tuned at 60 frames a second: on a faster or slower screen the same
    /// hands give the same view, second for second (idle turn and its ramp, drag, wheel, smoothing).</summary>
    [Theory]
    [InlineData(144)]
    [InlineData(30)]
    public void The_camera_moves_as_far_in_a_second_at_any_frame_rate(int hz)
    {
        var (atSixty, there) = (Play(60), Play(hz));
        Assert.True(MathF.Abs(atSixty.Yaw - there.Yaw) < 0.3f, $"yaw {there.Yaw} at {hz} Hz, {atSixty.Yaw} at 60");
        Assert.True(Vector3.Distance(atSixty.Forward, there.Forward) < 0.01f, $"looks along {there.Forward} at {hz} Hz, {atSixty.Forward} at 60");
        Assert.Equal(atSixty.Distance, there.Distance, 2);

        // 2 s alone, a drag of 200 pixels over half a second, a wheel notch, 4 s alone again.
        static (float Yaw, Vector3 Forward, float Distance) Play(int hz)
        {
            var f = OrbitFixture.Open();
            Frames(f, hz, 2.0, Vector2.Zero);
            f.Hold(0);
            // The 200 pixels are shared out over the frames of half a second: 72 frames of about
            // 2.8 pixels at 144 Hz, 15 of about 13.3 at 30 Hz. The rates must be even, because hz
            // / 2 is a whole-number division.
            Frames(f, hz, 0.5, new Vector2(200f / (hz / 2), 0f));
            f.Release(0);
            f.Host.Input.AddScroll(new Vector2(0f, 1f));
            Frames(f, hz, 4.0, Vector2.Zero);
            return (f.Orbit.Yaw, f.Camera.Forward, Vector3.Distance(f.Camera.Position, new Vector3(0f, 0f, -5f)));
        }

        static void Frames(OrbitFixture f, int hz, double seconds, Vector2 perFrame)
        {
            // Each move is given its frame's length, so the same time passes at each rate.
            // Rounding keeps a product that lands just under a whole number from losing a frame.
            for (int i = 0; i < (int)Math.Round(seconds * hz); i++) f.Move(perFrame, 1f / hz);
        }
    }

    /// <summary>
    /// One turn of 360 is added or taken off before the limits apply: -400 becomes -40 and is kept,
    /// -800 becomes -440 and is held at -80, 500 becomes 140 and is held at 80. With the limits
    /// crossed, Math.Clamp would throw, so the last case rules out passing them straight to it.
    /// </summary>
    [Theory]
    [InlineData(-400f, -80f, 80f, -40f)]
    [InlineData(-390f, -80f, 80f, -30f)]
    [InlineData(-800f, -80f, 80f, -80f)]
    [InlineData(500f, -80f, 80f, 80f)]
    [InlineData(50f, 60f, 10f, 60f)] // limits set the wrong way round: no exception, the lower limit holds
    public void ClampAngle_wraps_once_then_holds_the_limits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraRotate.ClampAngle(angle, min, max), 4);
}
