using Skyway.Engine.Core;

namespace Skyway.Engine.Audio;

/// <summary>The ears of the scene, on its camera: spatial sounds are heard from where this object
/// stands and panned along its right, as it is after every frame's movement.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => Hear();

    protected override void LateUpdate() => Hear();

    private void Hear()
    {
        var output = Host.Services.Audio;
        output.ListenerPosition = Transform.Position;
        output.ListenerRight = Transform.Right;
    }
}
