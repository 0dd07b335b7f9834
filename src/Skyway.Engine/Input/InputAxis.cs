namespace Skyway.Engine.Input;

/// <summary>
/// One named axis. Key axes ease towards their target like a desktop engine's default axes;
/// mouse axes pass this frame's movement straight through.
/// </summary>
internal sealed class InputAxis
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    private readonly InputMap? _map;
    private readonly string _positive;
    private readonly string _negative;

    private InputAxis(string name, InputMap? map, string positive, string negative)
    {
        Name = name;
        _map = map;
        _positive = positive;
        _negative = negative;
    }

    /// <summary>An axis held by the keys of two bindings of <paramref name="map"/>.</summary>
    public static InputAxis Keys(string name, InputMap map, string positive, string negative) => new(name, map, positive, negative);

    public static InputAxis Passthrough(string name) => new(name, null, "", "");

    public string Name { get; }

    /// <summary>True for a key axis, which eases; false for a mouse axis, which does not.</summary>
    public bool IsEased => _map is not null;

    public float Value { get; private set; }
    public float Raw { get; private set; }

    /// <summary>Gamepad value; when non-zero it wins over the keys.</summary>
    public float Analog { get; set; }

    public float Read => Analog != 0f ? Analog : Value;
    public float ReadRaw => Analog != 0f ? Analog : Raw;

    /// <summary>-1, 0 or 1 from the axis keys held this frame; both sides held cancel out.</summary>
    public float KeyTarget(ButtonStates keys)
    {
        if (_map is null) return 0f;
        float target = 0f;
        if (_map.AnyHeld(_positive, keys)) target += 1f;
        if (_map.AnyHeld(_negative, keys)) target -= 1f;
        return target;
    }

    public void Step(float target, float dt)
    {
        Raw = target;
        Value = IsEased ? Ease(Value, target, dt) : target;
    }

    /// <summary>
    /// Moves <paramref name="value"/> towards <paramref name="target"/>: at <see cref="Sensitivity"/>
    /// per second while a key is held, back to 0 at <see cref="Gravity"/> per second when none is,
    /// and straight from 0 when the target reverses (snap).
    /// </summary>
    public static float Ease(float value, float target, float dt)
    {
        if (target == 0f) return MoveTowards(value, 0f, Gravity * dt);
        if (value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MoveTowards(value, target, Sensitivity * dt);
    }

    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

}
