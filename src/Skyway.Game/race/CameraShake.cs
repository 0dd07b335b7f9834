using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.race;

/// <summary>
/// A short shake of the race camera after a hard landing, unless the settings turn it off. It
/// rides on top of wherever the camera put itself this frame and is taken off again before the
/// camera moves next, so the camera's own smoothing never sees it.
/// </summary>
/// <remarks>Sits on the camera rig after the chase camera, so its late update comes after the camera's.</remarks>
public sealed class CameraShake : Behaviour
{
    /// <summary>Real seconds a shake lasts.</summary>
    public const float Length = 0.35f;

    /// <summary>Largest offset of the hardest shake, metres.</summary>
    public const float Reach = 0.18f;

    private PlayerSettings _settings = null!;
    private Vector3 _applied;
    private float _left;
    private float _strength;
    private float _phase;

    /// <summary>The shake still running, 0 … 1 of its strength.</summary>
    public float Strength => _left > 0f ? _strength * _left / Length : 0f;

    protected override void Awake() => _settings = PlayerSettings.Of(Host);

    /// <summary>Starts a shake of <paramref name="strength"/> (0 … 1); a stronger one running keeps going.</summary>
    public void Kick(float strength)
    {
        if (!_settings.Current.CameraShake) return;
        strength = Math.Clamp(strength, 0f, 1f);
        if (strength <= Strength) return;
        _strength = strength;
        _left = Length;
    }

    protected override void Update() => TakeOff();

    protected override void LateUpdate()
    {
        TakeOff();
        if (_left <= 0f) return;
        float dt = Clock.UnscaledDeltaTime;
        _left = MathF.Max(0f, _left - dt);
        _phase += dt * 47f;
        float reach = Reach * Strength;
        var t = Transform;
        _applied = (t.Up * MathF.Sin(_phase) + t.Right * (0.6f * MathF.Sin(_phase * 1.37f + 1f))) * reach;
        t.Position += _applied;
    }

    protected override void OnDisable()
    {
        TakeOff();
        _left = 0f;
    }

    private void TakeOff()
    {
        if (_applied == Vector3.Zero) return;
        Transform.Position -= _applied;
        _applied = Vector3.Zero;
    }
}
