using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;

namespace Skyway.Game.track;

/// <summary>
/// A small propeller aircraft over the course: it flies straight ahead at 40 m/s while its
/// propeller runs, and the arrow keys, "a" and "d" turn it and move its control surfaces.
/// </summary>
/// <remarks>
/// Each surface rule reads the surface's present angle (0 … 360) and turns it at 100°/s while the
/// rule's condition holds, which leaves each surface three resting places: about −35° or +35°
/// while a key of its pair is held, within a degree of 0° once both are released. The keys are
/// the car's too, so the aircraft belongs where its flight cannot get in the way: high above and
/// beside the course, with no collider. "s" toggles the smoke trail.
/// </remarks>
public sealed class EdgePlaneControl : Behaviour
{
    public bool propRunning = true;
    public bool smokeIsOn;
    public SceneObject propOff = null!, propOn = null!;
    public SceneObject smoke = null!;
    public SceneObject WingFR = null!, WingFL = null!;
    public SceneObject WingBR = null!, WingBL = null!;
    public SceneObject tail = null!;
    public SceneObject plane = null!;

    private const float TurnRate = 200f;
    private const float SurfaceRate = 100f;

    /// <summary>Which surface a rule moves: the rear pair (read on <c>WingBR</c>), one front wing, or the rudder.</summary>
    private enum Surface { Rear, FrontRight, FrontLeft, Tail }

    /// <summary>The four conditions of the surface rules, each with the way it turns.</summary>
    private enum Rule
    {
        /// <summary>a ≤ 40 or a ≥ 325 → −100°/s: down to about −35°.</summary>
        DownToStop,
        /// <summary>a ≥ 322 or a ≤ 35 → +100°/s: up to about +35°.</summary>
        UpToStop,
        /// <summary>a ≤ 40 or a ≥ 359 → −100°/s: back down to 0°.</summary>
        DownToRest,
        /// <summary>a ≥ 322 or a ≤ 1 → +100°/s: back up to 0°.</summary>
        UpToRest,
    }

    private readonly record struct Steering(Key Key, string Name, Vector3 BodyAxis, float BodySign,
        (Surface, Rule)[] Held, (Surface, Rule)[] Released);

    private static readonly Steering[] Keys =
    [
        new(Key.UpArrow, "up", Vector3.UnitX, 1f, [(Surface.Rear, Rule.DownToStop)], [(Surface.Rear, Rule.UpToRest)]),
        new(Key.DownArrow, "down", Vector3.UnitX, -1f, [(Surface.Rear, Rule.UpToStop)], [(Surface.Rear, Rule.DownToRest)]),
        new(Key.LeftArrow, "left", Vector3.UnitZ, 1f,
            [(Surface.FrontRight, Rule.DownToStop), (Surface.FrontLeft, Rule.UpToStop)],
            [(Surface.FrontLeft, Rule.DownToRest), (Surface.FrontRight, Rule.UpToRest)]),
        new(Key.RightArrow, "right", Vector3.UnitZ, -1f,
            [(Surface.FrontLeft, Rule.DownToStop), (Surface.FrontRight, Rule.UpToStop)],
            [(Surface.FrontRight, Rule.DownToRest), (Surface.FrontLeft, Rule.UpToRest)]),
        new(Key.A, "a", Vector3.UnitY, -1f, [(Surface.Tail, Rule.UpToStop)], [(Surface.Tail, Rule.DownToRest)]),
        new(Key.D, "d", Vector3.UnitY, 1f, [(Surface.Tail, Rule.DownToStop)], [(Surface.Tail, Rule.UpToRest)]),
    ];

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        var input = Host.Input;

        propOff.SetActive(!propRunning);
        propOn.SetActive(propRunning);
        if (propRunning)
        {
            propOn.Transform.Rotate(Vector3.UnitY, 5000f * dt);
            plane.Transform.Translate(-Vector3.UnitZ * (40f * dt)); // its nose: forward is -Z
        }

        foreach (var k in Keys)
        {
            bool held = input.GetKey(k.Key);
            if (held) plane.Transform.Rotate(k.BodyAxis, k.BodySign * TurnRate * dt);
            foreach (var (surface, rule) in held ? k.Held : k.Released) Apply(surface, rule, dt);
            // Once per press, not every frame: a held key would otherwise flood the log.
            if (input.GetKeyDown(k.Key)) Log.Write($"plane {k.Name}: {k.Held[0].Item1} at {Angle(k.Held[0].Item1):0.#}°");
            if (k.Key == Key.DownArrow && input.GetKeyUp(k.Key)) Log.Write(k.Name);
        }

        if (input.GetKeyDown(Key.S))
        {
            smokeIsOn = !smokeIsOn;
            smoke.SetActive(smokeIsOn);
        }
    }

    private void Apply(Surface surface, Rule rule, float dt)
    {
        float a = Angle(surface);
        bool turn = rule switch
        {
            Rule.DownToStop => a <= 40f || a >= 325f,
            Rule.UpToStop => a >= 322f || a <= 35f,
            Rule.DownToRest => a <= 40f || a >= 359f,
            _ => a >= 322f || a <= 1f,
        };
        if (!turn) return;
        float degrees = (rule is Rule.DownToStop or Rule.DownToRest ? -SurfaceRate : SurfaceRate) * dt;
        switch (surface)
        {
            case Surface.Rear:
                WingBR.Transform.Rotate(Vector3.UnitX, degrees);
                WingBL.Transform.Rotate(Vector3.UnitX, degrees);
                break;
            case Surface.FrontRight: WingFR.Transform.Rotate(Vector3.UnitX, degrees); break;
            case Surface.FrontLeft: WingFL.Transform.Rotate(Vector3.UnitX, degrees); break;
            default: tail.Transform.Rotate(Vector3.UnitY, degrees); break;
        }
    }

    /// <summary>The surface's own angle about its hinge, 0 … 360.</summary>
    private float Angle(Surface surface) => surface switch
    {
        Surface.Rear => WingBR.Transform.LocalEulerAngles.X,
        Surface.FrontRight => WingFR.Transform.LocalEulerAngles.X,
        Surface.FrontLeft => WingFL.Transform.LocalEulerAngles.X,
        _ => tail.Transform.LocalEulerAngles.Y,
    };
}
