/*
 * Drives a Blimp through engine off, on and off again, one frame per change, and checks after each
 * which propeller models are visible. The blurred pair must also turn while the engine runs.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

public class SceneryTests
{
    [Fact]
    public void A_blimp_swaps_its_propeller_models_on_the_next_frame_and_spins_the_blurred_ones()
    {
        Blimp blimp = null!;
        var host = TestHost.Loaded(scene =>
        {
            var ship = scene.CreateObject("blimp");
            blimp = ship.AddComponent<Blimp>();
            blimp.prop1 = ship.CreateChild("prop1");
            blimp.prop2 = ship.CreateChild("prop2");
            blimp.prop1Blured = ship.CreateChild("prop1Blured");
            blimp.prop2Blured = ship.CreateChild("prop2Blured");
        });
        host.Step();
        AssertShown(blimp, still: true);

        blimp.engenOn = true;
        host.Step();
        AssertShown(blimp, still: false);
        host.Step();
        // The engine has run for two frames, and the one that swapped the models already counts: 2
        // × 1000°/s ÷ 60 is about 33.3° about X.
        var twoFrames = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2f * 1000f * HeadlessHost.FrameSeconds * MathF.PI / 180f);
        foreach (var prop in new[] { blimp.prop1Blured, blimp.prop2Blured })
            Assert.True(MathF.Abs(Quaternion.Dot(prop.Transform.LocalRotation, twoFrames)) > 0.99999f, $"{prop.Name} at {prop.Transform.LocalRotation}");

        blimp.engenOn = false;
        host.Step();
        AssertShown(blimp, still: true);
    }

    /// <summary>
    /// The two pairs are exclusive: with still true both plain propellers are on and both blurred
    /// ones off, otherwise the reverse.
    /// </summary>
    private static void AssertShown(Blimp b, bool still)
    {
        Assert.Equal(still, b.prop1.ActiveSelf);
        Assert.Equal(still, b.prop2.ActiveSelf);
        Assert.Equal(!still, b.prop1Blured.ActiveSelf);
        Assert.Equal(!still, b.prop2Blured.ActiveSelf);
    }
}
