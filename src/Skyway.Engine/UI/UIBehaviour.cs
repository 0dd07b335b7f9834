using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

/// <summary>
/// Base of canvases and widgets: joins the scene's <see cref="UISystem"/> while enabled in an active
/// object, and follows its object into the next scene when that object survives a load.
/// </summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The system this behaviour has joined; null while it is not enabled.</summary>
    protected UISystem? System { get; private set; }

    protected sealed override void OnEnable()
    {
        System = UISystem.Of(Scene);
        Join(System);
    }

    protected sealed override void OnDisable()
    {
        if (System is null) return;
        Leave(System);
        System = null;
    }

    protected sealed override void OnMovedToScene(Scene previous)
    {
        if (System is null) return;
        OnDisable();
        OnEnable();
    }

    protected override void OnCopied() => System = null;

    protected abstract void Join(UISystem system);

    protected abstract void Leave(UISystem system);
}
