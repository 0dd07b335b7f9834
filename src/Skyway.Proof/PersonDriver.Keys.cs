using Skyway.Engine.Input;
using Skyway.Game.state;

namespace Skyway.Proof;

public sealed partial class PersonDriver
{
    private static readonly Key[] Keys = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.R];

    // The bindings those keys stand for: the driver presses whatever key the player has bound to each.
    private static readonly string[] Bound = [InputMap.HorizontalNegative, InputMap.HorizontalPositive, InputMap.VerticalPositive, InputMap.VerticalNegative, Bindings.Respawn];

    private static readonly int SteeringKeys = Bit(Key.LeftArrow) | Bit(Key.RightArrow);

    /// <summary>Decisions on their way to the fingers: when they land, the keys then held, and the
    /// steering key's time down from then.</summary>
    private readonly Queue<(double Due, int Keys, float Steer)> _pending = new();
    private double _lastDue;
    private int _held;

    // The last decision landed: the pedal and respawn keys, and the steering key until when.
    private int _pedals;
    private int _steer;
    private double _steerUntil;
    private double _steerPressed;

    /// <summary>Sends a decision to the fingers, to land at <paramref name="due"/>, never before one made earlier.</summary>
    private void Plan(double due, int keys, float steer)
    {
        due = Math.Max(due, _lastDue);
        _lastDue = due;
        _pending.Enqueue((due, keys, steer));
    }

    /// <summary>Lands the decisions that are due, and lifts a tapping finger when its tap is over. A
    /// steering key once down stays down for a finger's shortest tap, whatever lands meanwhile.</summary>
    private void Fingers(double now)
    {
        // Within half a frame counts as now, so a tap lasts the frames it asks for.
        double soon = now + Clock.DeltaTime / 2f;
        while (_pending.Count > 0 && _pending.Peek().Due <= soon)
        {
            var (due, keys, steer) = _pending.Dequeue();
            _pedals = keys;
            _steer = steer == 0f ? 0 : Bit(steer > 0f ? Key.RightArrow : Key.LeftArrow);
            _steerUntil = due + MathF.Abs(steer);
        }
        if (_steer != 0 && _steerUntil <= soon) _steer = 0;
        int steering = _held & SteeringKeys;
        if (steering != _steer && (steering == 0 || soon >= _steerPressed + TapSteering.ShortestTap))
        {
            steering = _steer;
            _steerPressed = now;
        }
        Press(_pedals | steering);
    }

    /// <summary>Forgets the decisions on their way and lets go of every key.</summary>
    private void LetGo()
    {
        _pending.Clear();
        _lastDue = 0;
        _pedals = _steer = 0;
        if (_held != 0) Press(0);
    }

    /// <summary>Holds the keys of <paramref name="keys"/> and lets go of the rest, as the platform feeds them.</summary>
    private void Press(int keys)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            int bit = 1 << i;
            if ((keys & bit) == (_held & bit)) continue;
            var key = Host.Input.Map.Get(Bound[i], 0) is var bound && bound != Key.None ? bound : Keys[i];
            Host.Input.SetKey(key, (keys & bit) != 0);
        }
        _held = keys;
    }

    private static int Bit(Key key) => 1 << Array.IndexOf(Keys, key);
}
