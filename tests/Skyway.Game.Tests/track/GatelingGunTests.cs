/*
 * Times the firing cycle of a GatelingGun against the host's game clock. Place builds a gun with a
 * barrel and a hidden flash, and Watch steps the host frame by frame, turning changes in the
 * flash's visibility and pose into a list of Flash records. The tests compare the number, spacing
 * and turn of those records with a cycle of 0.05 s shown plus FireSpeed hidden, 0.25 s in total.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

public class GatelingGunTests
{
    private const float FireSpeed = 0.2f;

    [Fact]
    public void A_firing_gun_flashes_for_005_s_then_pauses_fireSpeed_each_time_at_a_new_angle_and_spins_its_barrels()
    {
        var (host, gun) = Place(firing: true);
        // Cycles begin at about 0, 0.25, 0.5, 0.75 and 1.0 s; the fifth flash is over by 1.05 s,
        // so it is complete and counted before the 1.2 s end.
        var flashes = Watch(host, gun, seconds: 1.2f);

        // Flash shown at creation, then every 0.05 + fireSpeed s of game time.
        Assert.Equal(5, flashes.Count);
        for (int i = 0; i < flashes.Count; i++)
        {
            Assert.InRange(flashes[i].Shown, 0.05 - 0.02, 0.05 + 0.02);
            if (i > 0) Assert.InRange(flashes[i].At - flashes[i - 1].At, 0.25 - 0.02, 0.25 + 0.02);
            // The turn from the previous pose to this one, in the flash's own frame; each cycle
            // has to add −200° about Z.
            var turn = Quaternion.Inverse(flashes[i].Before) * flashes[i].Pose;
            Assert.True(MathF.Abs(Quaternion.Dot(turn, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -200f * MathF.PI / 180f))) > 0.9999f);
        }
        // Twice the arc cosine of |W| gives the angle without its sign and only up to 180°. At
        // 90°/s for 1.2 s the barrel reaches 108°, so it does not fold back.
        float spun = 2f * MathF.Acos(Math.Clamp(MathF.Abs(gun.barrel.Transform.LocalRotation.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(spun, 90f * 1.2f - 2f, 90f * 1.2f + 2f);
    }

    [Fact]
    public void A_gun_that_starts_idle_flashes_in_the_first_frame_that_sees_it_firing()
    {
        var (host, gun) = Place(firing: false);
        host.Step(10);
        Assert.False(gun.flash.ActiveSelf);
        Assert.Equal(Quaternion.Identity, gun.barrel.Transform.LocalRotation);

        gun.gunFiring = true;
        host.Step();
        Assert.True(gun.flash.ActiveSelf);
    }

    [Fact]
    public void Firing_stopped_and_resumed_within_one_cycle_runs_two_cycles_side_by_side()
    {
        var (host, gun) = Place(firing: true);
        // Six frames are 0.1 s: past the 0.05 s flash and well before the next one at 0.25 s.
        host.Step(6); // inside the pause of the first cycle
        gun.gunFiring = false;
        // One idle frame is enough for the gun to see the stop, but too short for the waiting
        // first cycle to run out, so resuming adds a second.
        host.Step();
        gun.gunFiring = true;
        var flashes = Watch(host, gun, seconds: 1f);
        Assert.InRange(flashes.Count, 7, 9); // twice the four of a single cycle in one second
    }

    private static (HeadlessHost, GatelingGun) Place(bool firing)
    {
        GatelingGun gun = null!;
        var host = TestHost.Loaded(scene =>
        {
            var obj = scene.CreateObject("gun");
            gun = obj.AddComponent<GatelingGun>();
            gun.barrel = obj.CreateChild("barrel");
            gun.flash = obj.CreateChild("flash");
            gun.flash.SetActive(false);
            gun.spinSpeed = 90f;
            gun.fireSpeed = FireSpeed;
            // Set while the scene is being built, so the gun already has its firing state when it
            // starts.
            gun.gunFiring = firing;
        });
        return (host, gun);
    }

    private record Flash(double At, double Shown, Quaternion Before, Quaternion Pose);

    /// <summary>Each flash of the next <paramref name="seconds"/> of game time: when it was shown,
    /// for how long, and the flash's pose before and while shown. A flash already showing counts from now.</summary>
    private static List<Flash> Watch(HeadlessHost host, GatelingGun gun, float seconds)
    {
        var flashes = new List<Flash>();
        double end = host.Clock.Time + seconds;
        var pose = gun.flash.Transform.LocalRotation;
        bool shown = false;
        double shownAt = 0;
        Quaternion before = pose;
        void Look()
        {
            var now = gun.flash.Transform.LocalRotation;
            // A changed pose marks a new flash even when no hidden frame was seen in between, as
            // happens with overlapping cycles; the flash still open is closed first.
            if (now != pose) // a new cycle turned the flash
            {
                if (shown) flashes.Add(new Flash(shownAt, host.Clock.Time - shownAt, before, pose));
                shown = gun.flash.ActiveSelf;
                shownAt = host.Clock.Time;
                before = pose;
                pose = now;
            }
            else if (shown && !gun.flash.ActiveSelf)
            {
                flashes.Add(new Flash(shownAt, host.Clock.Time - shownAt, before, pose));
                shown = false;
            }
        }
        // This flash was turned before watching began, so its earlier pose is taken to be the
        // unrotated one it was created with.
        if (gun.flash.ActiveSelf) { shown = true; shownAt = host.Clock.Time; before = Quaternion.Identity; }
        while (host.Clock.Time < end)
        {
            host.Step();
            Look();
        }
        // A flash still showing when time runs out is left out, since its duration is not known.
        return flashes;
    }
}
