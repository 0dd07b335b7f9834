using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

public class RotatorTests
{
    private const int Frames = 30;
    private static readonly Quaternion Tilted = Transform.FromEuler(new Vector3(30f, 45f, 10f));

    /// <summary>
    /// Every piece, from a tilted start so that a turn about a world axis would show: the axis is
    /// its own, the rate and sign are its own, and slow motion (0.1) slows exactly the pieces
    /// that count game time. <paramref name="unit"/>: "frame" (fixed per frame), "second" (game
    /// time, every frame) or "step" (game time, in the physics step).
    /// </summary>
    [Theory]
    [InlineData(typeof(boxhurdlerotatelvl12), 'Z', 2f, "frame")]
    [InlineData(typeof(boxhurdlerotatex), 'Y', -2f, "frame")]
    [InlineData(typeof(chiphurdlerotatelevel6anim), 'Z', 3f, "frame")]
    [InlineData(typeof(hammerstandrotateanim), 'Z', -2f, "frame")]
    [InlineData(typeof(loadingRotate), 'Z', 5f, "frame")]
    [InlineData(typeof(loadingRotate1), 'Z', -5f, "frame")]
    [InlineData(typeof(loadingRotate2), 'Z', -2f, "frame")]
    [InlineData(typeof(metalball4rotateanim), 'Z', -3f, "frame")]
    [InlineData(typeof(metalballhurdlerotate), 'Z', 3f, "frame")]
    [InlineData(typeof(metalballhurdlerotateanim), 'Y', -3f, "frame")]
    [InlineData(typeof(metalballrotatexanim), 'Y', 3f, "frame")]
    [InlineData(typeof(planefananim), 'Z', 100f, "frame")]
    [InlineData(typeof(rodboxrotatelvl12), 'X', 2f, "frame")]
    [InlineData(typeof(rodhurdlerotateanim), 'Z', 3f, "frame")]
    [InlineData(typeof(rodhurdlerotatetrack2), 'X', 3f, "frame")]
    [InlineData(typeof(roundcirclered1anim), 'Z', 0.05f, "frame")]
    [InlineData(typeof(sawcogtrack4anim), 'Z', 0.5f, "frame")]
    [InlineData(typeof(scifiboxrotatelevel6), 'Y', 3f, "frame")]
    [InlineData(typeof(scififananim), 'Z', -5f, "frame")]
    [InlineData(typeof(scififanhurdlerotatelevel9), 'Z', -1f, "frame")]
    [InlineData(typeof(windmillanim), 'Y', -2f, "frame")]
    // speed pieces left at their default speed
    [InlineData(typeof(fananim), 'Y', -10f, "second")]
    [InlineData(typeof(platformfananim), 'Y', -10f, "frame")]
    [InlineData(typeof(rotatingboxanim), 'Z', -10f, "second")]
    [InlineData(typeof(RotationCirle), 'Y', 0f, "step")]
    [InlineData(typeof(circletubehurdleanim), 'Z', 0f, "frame")]
    [InlineData(typeof(planefanhurdleanim), 'Z', 0f, "frame")]
    // speed set in the editor; a negative speed turns the other way
    [InlineData(typeof(RotationCirle), 'Y', 90f, "step", 90f)]
    [InlineData(typeof(RotationCirle), 'Y', -90f, "step", -90f)]
    [InlineData(typeof(circletubehurdleanim), 'Z', 9f, "frame", 90f)]
    [InlineData(typeof(planefanhurdleanim), 'Z', -40f, "frame", -40f)]
    [InlineData(typeof(fananim), 'Y', 90f, "second", -90f)]
    [InlineData(typeof(platformfananim), 'Y', -25f, "frame", 25f)]
    [InlineData(typeof(rotatingboxanim), 'Z', 60f, "second", -60f)]
    public void Each_piece_turns_about_its_own_axis_at_its_rate(Type type, char axis, float rate, string unit, float speed = float.NaN)
    {
        foreach (float timeScale in new[] { 1f, 0.1f })
        {
            var (host, piece) = Place(type, speed);
            host.Clock.TimeScale = timeScale;
            var (turned, framesTurning) = Turned(host, piece, AxisOf(axis), Frames);

            float gameSeconds = Frames * HeadlessHost.FrameSeconds * timeScale;
            float expected = unit == "frame" ? rate * Frames : rate * gameSeconds;
            // In the physics step the angle comes in whole steps of 0.02 s.
            float tolerance = unit == "step" ? MathF.Abs(rate) * GameClock.FixedDeltaTime + 1e-3f : 1e-3f * MathF.Max(1f, MathF.Abs(expected));
            Assert.True(MathF.Abs(turned - expected) <= tolerance,
                $"{type.Name} at time scale {timeScale}: turned {turned}°, expected {expected}°");
            // Slowed down, the physics step does not come every frame, and neither does its turn.
            if (unit == "step" && rate != 0f && timeScale < 1f) Assert.InRange(framesTurning, 1, Frames / 2);
        }
    }

    /// <summary>The per-frame pieces were tuned on 60 frames a second: on a faster or slower screen
    /// they turn as far in a second of real time, still whatever the time scale.</summary>
    [Theory]
    [InlineData(typeof(hammerstandrotateanim), 'Z', -2f, float.NaN)]
    [InlineData(typeof(scififananim), 'Z', -5f, float.NaN)]
    [InlineData(typeof(sawcogtrack4anim), 'Z', 0.5f, float.NaN)]
    [InlineData(typeof(platformfananim), 'Y', -25f, 25f)]
    [InlineData(typeof(circletubehurdleanim), 'Z', 9f, 90f)]
    public void A_per_frame_piece_turns_as_far_in_a_second_at_any_frame_rate(Type type, char axis, float degreesPerFrameAt60, float speed)
    {
        foreach (int hz in new[] { 144, 30, 75 })
            foreach (float timeScale in new[] { 1f, 0.1f })
            {
                var (host, piece) = Place(type, speed);
                host.Clock.TimeScale = timeScale;
                float turned = Turned(host, piece, AxisOf(axis), hz, 1f / hz).Degrees;
                float expected = degreesPerFrameAt60 * 60f;
                Assert.True(MathF.Abs(turned - expected) <= 1e-3f * MathF.Abs(expected),
                    $"{type.Name} at {hz} Hz, time scale {timeScale}: turned {turned}° in a second, expected {expected}°");
            }
    }

    [Fact]
    public void A_piece_switched_off_stops_and_goes_on_from_where_it_stopped()
    {
        var (host, piece) = Place(typeof(windmillanim), float.NaN);
        Turned(host, piece, Vector3.UnitY, 10);
        piece.SetActive(false);
        var stoppedAt = piece.Transform.LocalRotation;
        host.Step(10);
        Assert.Equal(stoppedAt, piece.Transform.LocalRotation);

        piece.SetActive(true);
        Assert.Equal(-2f * 10, Turned(host, piece, Vector3.UnitY, 10).Degrees, 3);
    }

    private static (HeadlessHost, SceneObject) Place(Type type, float speed)
    {
        SceneObject piece = null!;
        var host = TestHost.Loaded(scene =>
        {
            piece = scene.CreateObject("piece");
            piece.Transform.LocalRotation = Tilted;
            var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
            var rotator = add.Invoke(piece, null);
            if (!float.IsNaN(speed)) ((SpeedRotator)rotator!).speed = speed;
        });
        return (host, piece);
    }

    /// <summary>Runs <paramref name="frames"/> frames and adds up the signed turn of each about
    /// <paramref name="axis"/>, failing if any turn is about another axis; also counts the frames that turned.</summary>
    private static (float Degrees, int Frames) Turned(HeadlessHost host, SceneObject piece, Vector3 axis, int frames, float frameSeconds = HeadlessHost.FrameSeconds)
    {
        float total = 0f;
        int turning = 0;
        for (int i = 0; i < frames; i++)
        {
            var before = piece.Transform.LocalRotation;
            host.RunFrame(frameSeconds);
            var delta = Quaternion.Inverse(before) * piece.Transform.LocalRotation; // composed onto the old pose
            if (delta.W < 0) delta = -delta;
            var v = new Vector3(delta.X, delta.Y, delta.Z);
            float along = Vector3.Dot(v, axis);
            Assert.True((v - along * axis).Length() < 1e-4f, $"turned about {v}, not about {axis}");
            total += 2f * MathF.Atan2(along, delta.W) * 180f / MathF.PI;
            if (MathF.Abs(along) > 1e-6f) turning++;
        }
        return (total, turning);
    }

    private static Vector3 AxisOf(char axis) => axis switch
    {
        'X' => Vector3.UnitX,
        'Y' => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
