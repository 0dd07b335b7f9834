using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Clicks the button on the object named <paramref name="name"/>, as the player would.</summary>
    /// <exception cref="InvalidOperationException">No such object, or it cannot be clicked (the message says why).</exception>
    public void Click(string name)
    {
        var target = Scene.Find(name) ?? Scene.FindAnywhere(name)
            ?? throw new InvalidOperationException($"cannot click '{name}': there is no object of that name in scene '{Scene.Name}'");
        Click(target);
    }

    /// <summary>Clicks the button on <paramref name="target"/>, as the player would; refuses a button
    /// the player could not click: hidden (inactive, not on a canvas, not drawn, fully transparent or
    /// of no size), disabled or not interactable.</summary>
    /// <exception cref="InvalidOperationException">The message names the object and the reason.</exception>
    public void Click(SceneObject target)
    {
        if (WhyNotClickable(target, out var button) is { } reason)
            throw new InvalidOperationException($"cannot click '{target.Name}': {reason}");
        Deliver(button!, PointerEvent.Click, UIRect.RectOf(target).Center);
    }

    private static string? WhyNotClickable(SceneObject target, out Button? button)
    {
        button = null;
        if (target.IsDestroyed) return "it was destroyed";
        if (!target.ActiveInHierarchy) return $"it is hidden ('{FirstInactive(target).Name}' is inactive)";
        button = target.GetComponent<Button>();
        if (button is null) return "it has no button";
        if (!button.Enabled) return "its button is disabled";
        if (target.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true }) return "it is on no enabled canvas";
        if (button.TargetGraphic is { } graphic)
        {
            if (!graphic.IsActiveAndEnabled) return "it is hidden (its graphic is disabled)";
            if (graphic.DrawColor.W <= 0f) return "it is hidden (fully transparent)";
        }
        if (UIRect.RectOf(target).IsEmpty) return "it is hidden (it has no size)";
        if (!button.Interactable) return "it is not interactable";
        return null;
    }

    private static SceneObject FirstInactive(SceneObject obj)
    {
        var o = obj;
        while (o.ActiveSelf && o.Parent is not null) o = o.Parent;
        return o;
    }
}
