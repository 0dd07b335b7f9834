/*
 * Flies an EdgePlaneControl aircraft in a headless host by setting keys, stepping frames and
 * reading the resulting transforms and flags. Place builds the aircraft with its parts as named
 * children of the body, and Signed reads the angle of one such part by the same name. Input
 * reaches the aircraft only through host.Step, so a key change has to be followed by at least one
 * step before its effect can be checked.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

public class EdgePlaneControlTests
{
    /// <summary>A held key turns the body about its axis at 200°/s and drives its surfaces to their
    /// ±35° stops; released, every surface comes back to within a degree of 0.</summary>
    [Theory]
    [InlineData(Key.UpArrow, 'X', 1f, "WingBR", -35f, "WingBL", -35f)]
    [InlineData(Key.DownArrow, 'X', -1f, "WingBR", 35f, "WingBL", 35f)]
    [InlineData(Key.LeftArrow, 'Z', 1f, "WingFR", -35f, "WingFL", 35f)]
    [InlineData(Key.RightArrow, 'Z', -1f, "WingFL", -35f, "WingFR", 35f)]
    [InlineData(Key.A, 'Y', -1f, "tail", 35f, "tail", 35f)]
    [InlineData(Key.D, 'Y', 1f, "tail", -35f, "tail", -35f)]
    public void A_held_key_turns_the_aircraft_and_sets_its_surfaces_which_settle_when_released(Key key, char axis, float sign, string first, float firstStop, string second, float secondStop)
    {
        var (host, plane) = Place();
        host.Input.SetKey(key, true);
        var before = plane.plane.Transform.Rotation;
        host.Step(6);
        // The inverse of the old pose times the new one leaves the turn in the body's own frame,
        // so the starting yaw drops out of the comparison.
        var turn = Quaternion.Inverse(before) * plane.plane.Transform.Rotation;
        // Six frames of 1/60 s at 200°/s make 20°.
        var expected = Quaternion.CreateFromAxisAngle(Axis(axis), sign * 200f * 6 * HeadlessHost.FrameSeconds * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows an error of about 1.6°.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, expected)) > 0.9999f, $"body turned {turn}");

        // With the key still down, one more second is ample for a surface to travel its 35° and
        // rest against the stop.
        host.Step(60);
        Assert.InRange(Signed(plane, first), firstStop - 2f, firstStop + 2f);
        Assert.InRange(Signed(plane, second), secondStop - 2f, secondStop + 2f);

        host.Input.SetKey(key, false);
        host.Step(60);
        // The two released rules of a pair hold the surface at 0 give or take one frame's turn.
        float step = 100f * HeadlessHost.FrameSeconds + 0.01f;
        // All five surfaces are checked, not just the pair the key moved; at 60 frames a second
        // the band is about ±1.68°.
        foreach (var name in new[] { "WingBR", "WingBL", "WingFR", "WingFL", "tail" })
            Assert.InRange(Signed(plane, name), -step, step);
    }

    [Fact]
    public void With_no_key_held_it_flies_straight_ahead_at_40_m_s_with_the_propeller_spinning()
    {
        var (host, plane) = Place();
        var start = plane.plane.Transform.Position;
        var heading = plane.plane.Transform.Rotation;
        host.Step(60);
        var moved = plane.plane.Transform.Position - start;
        // Sixty frames are one second, so the distance covered equals the speed: 40 along the
        // body's forward direction.
        Assert.True((moved - plane.plane.Transform.Forward * 40f).Length() < 0.5f, $"moved {moved}");
        // Compared exactly, so even a slight drift of the heading without input fails.
        Assert.Equal(heading, plane.plane.Transform.Rotation);
        Assert.True(plane.propOn.ActiveSelf && !plane.propOff.ActiveSelf);

        plane.propRunning = false;
        host.Step(10);
        Assert.True(plane.propOff.ActiveSelf && !plane.propOn.ActiveSelf);
        // Taken only after ten frames with the propeller stopped, so the change has already taken
        // effect; from here on the position must not move at all.
        var parked = plane.plane.Transform.Position;
        host.Step(10);
        Assert.Equal(parked, plane.plane.Transform.Position);
    }

    [Fact]
    public void Holding_up_and_down_together_gives_no_net_pitch()
    {
        var (host, plane) = Place();
        host.Input.SetKey(Key.UpArrow, true);
        host.Input.SetKey(Key.DownArrow, true);
        var before = plane.plane.Transform.Rotation;
        host.Step(30);
        // This allows about half a degree, whereas either key alone would have turned the body
        // 100° in these 30 frames.
        Assert.True(MathF.Abs(Quaternion.Dot(before, plane.plane.Transform.Rotation)) > 0.99999f);
        Assert.InRange(Signed(plane, "WingBR"), -1f, 1f); // the two held rules cancel on the rear pair
    }

    [Fact]
    public void S_toggles_the_smoke_and_a_held_key_is_logged_once_per_press()
    {
        var (host, plane) = Place();
        host.Input.SetKey(Key.S, true);
        host.Step();
        // The release needs a frame of its own, otherwise the next SetKey would continue the same
        // press and not toggle the smoke a second time.
        host.Input.SetKey(Key.S, false);
        host.Step();
        Assert.True(plane.smokeIsOn && plane.smoke.ActiveSelf);
        host.Input.SetKey(Key.S, true);
        host.Step();
        Assert.False(plane.smokeIsOn || plane.smoke.ActiveSelf);

        // Counted after the smoke presses, so whatever they logged does not matter; 120 frames of
        // a held arrow may add one line.
        int lines = host.Log.Recent.Count;
        host.Input.SetKey(Key.LeftArrow, true);
        host.Step(120);
        Assert.Equal(lines + 1, host.Log.Recent.Count);
    }

    private static (HeadlessHost, EdgePlaneControl) Place()
    {
        EdgePlaneControl plane = null!;
        var host = TestHost.Loaded(scene =>
        {
            var obj = scene.CreateObject("aircraft");
            plane = obj.AddComponent<EdgePlaneControl>();
            plane.plane = obj.CreateChild("plane");
            // The 30° yaw separates the body's X and Z axes from the world's, so pitching or
            // rolling about a world axis would fail.
            plane.plane.Transform.Rotation = Transform.FromEuler(new Vector3(0f, 30f, 0f));
            // Child and field share one name, which lets reflection fill the fields and Signed
            // find the parts later.
            foreach (var name in new[] { "propOff", "propOn", "smoke", "WingFR", "WingFL", "WingBR", "WingBL", "tail" })
                typeof(EdgePlaneControl).GetField(name)!.SetValue(plane, plane.plane.CreateChild(name));
            plane.smoke.SetActive(false);
        });
        return (host, plane);
    }

    /// <summary>The surface's angle about its hinge, −180 … 180.</summary>
    private static float Signed(EdgePlaneControl plane, string name)
    {
        // The tail hinges on Y and the wings on X. An angle above 180 is folded down, so 325 reads
        // as −35 while 35 stays 35.
        var e = plane.plane.FindChild(name)!.Transform.LocalEulerAngles;
        float a = name == "tail" ? e.Y : e.X;
        return a > 180f ? a - 360f : a;
    }

    private static Vector3 Axis(char axis) => axis switch { 'X' => Vector3.UnitX, 'Y' => Vector3.UnitY, _ => Vector3.UnitZ };
}
