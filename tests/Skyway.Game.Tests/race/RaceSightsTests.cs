/*
 * Brings about single moments of a race by setting the car's velocity, position or keys by hand,
 * then counts the live particles of each emitter in RaceSights. Hold drives most of them: it
 * applies the wanted state before each frame, so the physics cannot wear it down in between.
 * Further tests follow the skid marks over time, check the camera shake setting and compare the
 * memory allocated per frame with and without the sights.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Testing;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

/// <summary>The race's sights: each spawns at its moment and not otherwise, and making them allocates nothing.</summary>
public sealed class RaceSightsTests
{
    public static TheoryData<string> Moments => ["slide", "braking", "scrape", "landing", "checkpoint", "finish"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_shows_its_own_sights_and_no_other(string moment)
    {
        using var game = new RaceFixture().Launch("career:1:3");
        // Gives the car 1.5 s to settle after the start. The check below that all emitters are
        // empty then ensures that whatever appears later comes from the moment itself.
        game.Host.StepSeconds(1.5f);
        var sights = game.Race.GetComponent<RaceSights>()!;
        var all = new Dictionary<string, ParticleEmitter>
        {
            ["spray"] = sights.spray,
            ["smoke"] = sights.smoke,
            ["sparks"] = sights.sparks,
            ["skids"] = sights.skids,
            ["puff"] = sights.puff,
            ["ring"] = sights.ring,
            ["fireworks"] = sights.fireworks,
        };
        Assert.All(all, e => Assert.Equal(0, e.Value.Simulation!.Count));
        var body = game.Car.GetComponent<CarController>()!.Body!;
        var car = game.Car.Transform;
        string[] expected;
        switch (moment)
        {
            case "slide":
                // 12 forward and 9 to the right make a speed of 15, with the car moving about 37
                // degrees off its heading.
                Hold(game, () => body.Velocity = car.Forward * 12f + car.Right * 9f, 12);
                expected = ["spray", "skids"];
                break;
            case "braking":
                game.Host.HoldKey(Key.DownArrow);
                // The same speed of 15 as in the slide but straight ahead, so that smoke in place
                // of spray comes from the brake and not from the speed.
                Hold(game, () => body.Velocity = car.Forward * 15f, 12);
                game.Host.ReleaseKey(Key.DownArrow);
                expected = ["smoke", "skids"];
                break;
            case "scrape":
                var rail = game.Race.currentLvlffff!.FindChild("Road/flare-01")!.Transform;
                // Puts the car 1.3 m to the rail's left and a little lower. Together with the
                // rail's own rotation this lets it run alongside and touch, not hit head on.
                var beside = rail.Position - rail.Right * 1.3f - Vector3.UnitY * 0.4f;
                RaceFixture.PutAt(game.Car, beside);
                car.Rotation = rail.Rotation;
                Hold(game, () => body.Velocity = car.Forward * 10f, 10);
                // Checks the setup first: without contact, missing sparks would say nothing about
                // the sights.
                Assert.True(game.Race.GetComponent<CarMoments>()!.Scraping, "the car beside the rail does not scrape it");
                expected = ["sparks"];
                break;
            case "landing":
                RaceFixture.PutAt(game.Car, car.Position + Vector3.UnitY * 5f);
                // At 9.8 m/s² a fall of 5 m takes about 1 s, so 1.3 s covers the fall and the
                // landing while the puff is still alive.
                game.Host.StepSeconds(1.3f);
                expected = ["puff"];
                Assert.True(game.Race._camera.GetComponent<CameraShake>()!.Strength > 0f, "a hard landing does not shake the camera");
                break;
            case "checkpoint":
                game.EnterWithCar("Savepoint");
                expected = ["ring"];
                break;
            // Stands for "finish", the one entry of Moments without a case of its own.
            default:
                game.EnterWithCar("Finish");
                game.Host.Step(3);
                expected = ["fireworks"];
                break;
        }

        var shown = all.Where(e => e.Value.Simulation!.Count > 0).Select(e => e.Key).Order();
        // A car put somewhere in mid-air comes down with a puff of its own.
        if (moment is "scrape" or "checkpoint" or "finish") shown = shown.Where(k => k != "puff").Order();
        Assert.Equal(expected.Order(), shown);
    }

    [Fact]
    public void Skid_marks_stay_where_they_were_laid_and_fade_away()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.StepSeconds(1.5f);
        var skids = game.Race.GetComponent<RaceSights>()!.skids.Simulation!;
        var body = game.Car.GetComponent<CarController>()!.Body!;
        var car = game.Car.Transform;
        Hold(game, () => body.Velocity = car.Forward * 12f + car.Right * 9f, 12);
        Assert.True(skids.Count > 2);
        // Takes the mark's position now, to look for the very same value later; a mark that moved
        // with the car would no longer match.
        var first = skids.Positions[0];
        game.Host.StepSeconds(2f);
        // The first Count entries of Positions are the live ones, so the rest is cut off before
        // searching.
        Assert.Contains(first, skids.Positions[..skids.Count]);
        game.Host.StepSeconds(8f);
        // By now 10 s have passed since the last mark was laid, and all of them must be gone.
        Assert.Equal(0, skids.Count);
    }

    [Fact]
    public void The_camera_shake_setting_turns_the_shake_off()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        PlayerSettings.Of(game.Host).Change(s => s with { CameraShake = false });
        game.Host.StepSeconds(1.5f);
        RaceFixture.PutAt(game.Car, game.Car.Transform.Position + Vector3.UnitY * 5f);
        float strongest = 0f;
        for (int i = 0; i < 90; i++)
        {
            game.Host.Step();
            // Keeps the highest strength over the 90 frames, since a shake that had died down by
            // the last frame would otherwise go unnoticed.
            strongest = MathF.Max(strongest, game.Race._camera.GetComponent<CameraShake>()!.Strength);
        }
        Assert.Equal(0f, strongest);
        // Proves that the car did land, so a strength of 0 is the work of the setting.
        Assert.True(game.Race.GetComponent<RaceSights>()!.puff.Simulation!.Count > 0, "the landing was not seen at all");
    }

    [Fact]
    public void Sliding_and_braking_with_every_sight_alive_adds_no_allocation_to_a_frame()
    {
        using var game = new RaceFixture().Launch("career:1:3");
        game.Host.StepSeconds(1.5f);
        var sights = game.Race.GetComponent<RaceSights>()!;
        var body = game.Car.GetComponent<CarController>()!.Body!;
        var car = game.Car.Transform;
        // The ring and the fireworks are started by direct calls, as the car passes neither a
        // checkpoint nor the finish here.
        sights.Checkpoint(car.Position, 10f);
        sights.Finish(car.Position);
        game.Host.HoldKey(Key.DownArrow);
        // The car held sliding and braking along the start straight, a little further each frame.
        var place = car.Position;
        var ahead = car.Forward * 0.15f;
        void Slide()
        {
            // The position is set by hand each frame, so the car covers the same ground at an even
            // pace in both measurements and does not slide off the road.
            place += ahead;
            car.Position = place;
            body.Velocity = car.Forward * 12f + car.Right * 9f;
        }
        // Half a second of warm-up, so that first-time allocations are not counted in either
        // measurement.
        Hold(game, Slide, 30);
        // The same frames with the race's moments, sounds and sights at rest: what the rest of the race costs.
        Behaviour[] ours = [game.Race.GetComponent<CarMoments>()!, game.Race.GetComponent<RaceSounds>()!, sights];
        foreach (var b in ours) b.Enabled = false;
        long without = SteadyAllocations.Of(() => Hold(game, Slide, 60));
        foreach (var b in ours) b.Enabled = true;
        // Ten frames let the behaviours start working again before their cost is counted.
        Hold(game, Slide, 10);
        long bytes = SteadyAllocations.Of(() => Hold(game, Slide, 60));
        Assert.True(sights.spray.Simulation!.Count > 0 && sights.smoke.Simulation!.Count > 0 && sights.skids.Simulation!.Count > 0,
            $"spray {sights.spray.Simulation!.Count}, smoke {sights.smoke.Simulation!.Count}, skids {sights.skids.Simulation!.Count}");
        Assert.True(bytes <= without, $"the sights and sounds add {bytes - without} bytes over 60 frames");
    }

    // Runs frames, doing what the moment needs before each one.
    private static void Hold(RaceFixture game, Action each, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Done before the step, so the frame's physics starts from exactly this state.
            each();
            game.Host.Step();
        }
    }
}
