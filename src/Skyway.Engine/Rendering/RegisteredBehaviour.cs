using Skyway.Engine.Core;

namespace Skyway.Engine.Rendering;

/// <summary>
/// A component listed in its scene's <see cref="RenderRegistry"/> while it is active and
/// enabled, and carried over to the next scene's registry when its object survives a load.
/// </summary>
public abstract class RegisteredBehaviour : Behaviour
{
    internal abstract void Join(RenderRegistry registry);

    internal abstract void Leave(RenderRegistry registry);

    protected override void OnEnable() => Join(RenderRegistry.Of(Scene));

    protected override void OnDisable()
    {
        if (Scene.GetSystem<RenderRegistry>() is { } registry) Leave(registry);
    }

    protected override void OnMovedToScene(Scene previous)
    {
        if (!IsActiveAndEnabled) return;
        if (previous.GetSystem<RenderRegistry>() is { } old) Leave(old);
        Join(RenderRegistry.Of(Scene));
    }
}
