using Skyway.Engine.UI;

namespace Skyway.Desktop.UI;

/// <summary>What a graphic belongs to, found once per graphic: its shape and the widget whose press moves it.</summary>
public sealed record WidgetStyle(WidgetShape Shape, Selectable? Owner)
{
    public static WidgetStyle Of(Graphic graphic)
    {
        var owner = UISystem.SelectableOf(graphic);
        if (graphic is not Image image || image.Sprite is not null) return new(WidgetShape.Plain, owner);
        var shape = owner switch
        {
            Slider slider when ReferenceEquals(slider.HandleRect?.SceneObject, image.SceneObject) => WidgetShape.Knob,
            Slider => WidgetShape.Pill,
            Button or InputField when ReferenceEquals(owner.TargetGraphic, image) => WidgetShape.Rounded,
            _ => WidgetShape.Plain,
        };
        return new(shape, owner);
    }

    /// <summary>Drawn a little lower while its button is held down.</summary>
    public bool Sunk => Owner is Button { IsHeld: true };
}
