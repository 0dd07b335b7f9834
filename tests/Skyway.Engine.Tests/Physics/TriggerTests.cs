/*
 * Sends a gravity-free car body with two child colliders through a trigger gate, and checks who is
 * told of the entry and how often. Course builds the scene, Drive sets a velocity and steps the
 * host, and the TriggerLog components on both sides hold the names that the tests compare.
 * Velocity and position carry over between Drive calls, so a second call starts where the first
 * one ended. The later tests switch parts off, let a callback disable the gate, and swap the roles
 * so that the trigger moves.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A gliding "car" (a child chassis and a child cabin under one body) and a trigger gate across its path.</summary>
    private static HeadlessHost Course(Action<Scene>? extra = null) => TestHost.Loaded(s =>
    {
        var gate = Fixture.Box(s, "gate", new Vector3(10f, 1f, 0f), new Vector3(1f, 2f, 6f), trigger: true);
        gate.AddComponent<TriggerLog>();
        var car = s.CreateObject("car");
        car.Transform.Position = new Vector3(0f, 1f, 0f);
        var rb = car.AddComponent<Rigidbody>();
        // There is no floor in this scene, so with gravity on the car would drop below the gate's
        // path.
        rb.UseGravity = false;
        rb.Mass = 1000f;
        car.AddComponent<TriggerLog>();
        car.CreateChild("chassis").AddComponent<BoxCollider>().Size = new Vector3(2f, 0.6f, 1.6f);
        var cabin = car.CreateChild("cabin");
        cabin.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        cabin.AddComponent<BoxCollider>();
        cabin.AddComponent<TriggerLog>();
        // Runs last, so the extra set-up can look up the gate and the car, and what it adds to the
        // gate comes after its TriggerLog.
        extra?.Invoke(s);
    });

    private static void Drive(HeadlessHost host, float vx, float seconds)
    {
        host.Get<Rigidbody>("car").Velocity = new Vector3(vx, 0f, 0f);
        host.StepSeconds(seconds);
    }

    [Fact]
    public void A_pass_through_a_trigger_gives_one_enter_call_to_each_side_and_another_pass_gives_one_more()
    {
        var host = Course();
        var gateLog = host.Get<TriggerLog>("gate");
        var carLog = host.Get<TriggerLog>("car");
        var cabinLog = host.ActiveScene!.FindAnywhere("cabin")!.GetComponent<TriggerLog>()!;

        Drive(host, 10f, 2f);   // through the gate and out the far side
        Assert.Single(gateLog.Entered);
        Assert.Equal(["gate"], carLog.Entered);      // the body's object hears of it once, for its two colliders
        // The gate is given the child collider it met, not the body's object, so the name is never
        // "car"; either child may be first.
        Assert.True(gateLog.Entered[0] is "chassis" or "cabin");

        Drive(host, -10f, 2f);  // back through it
        Assert.Equal(2, gateLog.Entered.Count);
        Assert.Equal(["gate", "gate"], carLog.Entered);
        // Assert.All also passes on an empty list, so this fixes only what the cabin may hear, not
        // how often.
        Assert.All(cabinLog.Entered, name => Assert.Equal("gate", name));
    }

    [Fact]
    public void Resting_inside_a_trigger_calls_once()
    {
        var host = Course();
        // One second at 10 units a second stops the car at x = 10, the gate's centre, where it
        // then rests for three seconds.
        Drive(host, 10f, 1f);
        Drive(host, 0f, 3f);
        Assert.Single(host.Get<TriggerLog>("gate").Entered);
    }

    public enum Switch { GateColliderOff, GateObjectInactive, CarObjectInactive, GateLogDisabled }

    [Theory]
    [InlineData(Switch.GateColliderOff)]
    [InlineData(Switch.GateObjectInactive)]
    [InlineData(Switch.CarObjectInactive)]
    [InlineData(Switch.GateLogDisabled)]
    public void Switched_off_parts_take_part_in_nothing(Switch what)
    {
        var host = Course();
        var scene = host.ActiveScene!;
        var gate = scene.FindAnywhere("gate")!;
        var carLog = host.Get<TriggerLog>("car");
        switch (what)
        {
            case Switch.GateColliderOff: gate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Switch.GateObjectInactive: gate.SetActive(false); break;
            case Switch.CarObjectInactive: scene.FindAnywhere("car")!.SetActive(false); break;
            case Switch.GateLogDisabled: gate.GetComponent<TriggerLog>()!.Enabled = false; break;
        }
        scene.FindAnywhere("car")!.GetComponent<Rigidbody>()!.Velocity = new Vector3(10f, 0f, 0f);
        host.StepSeconds(2f);
        // The gate's log stays empty in all four cases, even when only the log itself is disabled
        // and the collider still works.
        Assert.Empty(gate.GetComponent<TriggerLog>()!.Entered);
        if (what != Switch.GateLogDisabled) Assert.Empty(carLog.Entered);
        else Assert.Single(carLog.Entered); // the other side still hears of it

        if (what == Switch.GateColliderOff)
        {
            // Switched back on with the car sitting inside: that is an entry.
            host.Get<Rigidbody>("car").Transform.Position = new Vector3(10f, 1f, 0f);
            // The car is moved in while the collider is off, and its log is still empty here, so
            // the single entry below can only come from switching the collider on.
            gate.GetComponent<BoxCollider>()!.Enabled = true;
            host.Step(3);
            Assert.Single(carLog.Entered);
        }
    }

    [Fact]
    public void An_enter_call_that_switches_the_trigger_off_spares_the_rest_and_the_gate_stays_quiet()
    {
        var host = Course(s => s.FindAnywhere("gate")!.AddComponent<SwitchOffOnEntry>());
        Drive(host, 10f, 2f);
        Drive(host, -10f, 2f);
        // One entry after two passes shows that the return trip met a disabled collider; the car's
        // log must still have the first entry.
        Assert.Single(host.Get<TriggerLog>("gate").Entered);
        Assert.Single(host.Get<TriggerLog>("car").Entered);
        Assert.False(host.ActiveScene!.FindAnywhere("gate")!.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_moving_trigger_passes_through_a_solid_collider_and_both_sides_hear_of_it_once()
    {
        var host = TestHost.Loaded(s =>
        {
            var wall = Fixture.Box(s, "wall", new Vector3(10f, 1f, 0f), new Vector3(1f, 2f, 6f));
            wall.AddComponent<TriggerLog>();
            var sensor = Fixture.Box(s, "sensor", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
            sensor.AddComponent<TriggerLog>();
            sensor.AddComponent<Rigidbody>().UseGravity = false;
        });
        var sensor = host.Get<Rigidbody>("sensor");
        sensor.Velocity = new Vector3(10f, 0f, 0f);
        host.StepSeconds(2f);
        Assert.Equal(["wall"], host.Get<TriggerLog>("sensor").Entered);
        Assert.Equal(["sensor"], host.Get<TriggerLog>("wall").Entered);
        // Two seconds at 10 units a second end at x = 20, so a wall that blocked or slowed the
        // sensor would leave it short of this range.
        Assert.InRange(sensor.Transform.Position.X, 19.5f, 20.5f);
    }

    [Fact]
    public void A_trigger_neither_pushes_nor_holds_up_a_body()
    {
        var host = Course();
        Drive(host, 10f, 2f);
        var car = host.Get<Rigidbody>("car");
        Assert.Equal(10f, car.Velocity.X, 2);
        Assert.InRange(car.Transform.Position.X, 19.5f, 20.5f);
    }

    private sealed class SwitchOffOnEntry : Behaviour
    {
        /// <summary>
        /// Disables the collider on its own object while the enter call is still being delivered.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
    }
}
