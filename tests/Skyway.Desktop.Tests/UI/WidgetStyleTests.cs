/*
 * Checks which shape and owner WidgetStyle.Of works out for a graphic from its place in the widget
 * tree. The constructor builds a menu with a plain panel, two buttons and a slider, and the theory
 * looks up one graphic by path and compares the result.
 */
using System.Numerics;
using Skyway.Desktop.UI;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Image = Skyway.Engine.UI.Image;

namespace Skyway.Desktop.Tests.UI;

public sealed class WidgetStyleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { RethrowErrors = true });

    public WidgetStyleTests()
    {
        _host.Catalogue.Register("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Add<Image>(canvas, "Panel");
            var play = Add<Image>(canvas, "Play");
            play.SceneObject.AddComponent<Button>();
            Add<Image>(play.SceneObject, "Icon");
            Add<Label>(play.SceneObject, "Caption");
            var flag = Add<Image>(canvas, "Flag");
            // Having a sprite is what sets Flag apart from Play: both are images on a button, but
            // this one stays Plain and keeps its picture unrounded.
            flag.Sprite = new Sprite("Flag", TextureGenerators.Solid(2, 2, Color32.White));
            flag.SceneObject.AddComponent<Button>();

            var volume = canvas.CreateChild("Volume");
            volume.AddComponent<UIRect>();
            Add<Image>(volume, "Track");
            var handle = Add<Image>(volume, "Handle");
            var slider = volume.AddComponent<Slider>();
            // Track and Handle are both images under the slider; this reference is what makes one
            // a Knob and the other a Pill.
            slider.HandleRect = handle.SceneObject.GetComponent<UIRect>();
        });
        _host.LoadSceneNow("Menu");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The new object gets its UIRect before the graphic, and the slider later fetches the handle's
    /// UIRect from there.
    /// </summary>
    private static T Add<T>(SceneObject parent, string name) where T : Graphic, new()
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 40));
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Icon and Caption show that shape and owner are separate answers: they are Plain, yet belong
    /// to the button above them. Panel has no widget around it and so no owner.
    /// </summary>
    [Theory]
    [InlineData("Panel", WidgetShape.Plain, null)]
    [InlineData("Play", WidgetShape.Rounded, "Play")]
    [InlineData("Play/Icon", WidgetShape.Plain, "Play")]
    [InlineData("Play/Caption", WidgetShape.Plain, "Play")]
    [InlineData("Flag", WidgetShape.Plain, "Flag")]
    [InlineData("Volume/Track", WidgetShape.Pill, "Volume")]
    [InlineData("Volume/Handle", WidgetShape.Knob, "Volume")]
    public void Widgets_get_the_shape_of_what_they_belong_to(string path, WidgetShape shape, string? owner)
    {
        var graphic = _host.ActiveScene!.Find("Canvas")!.FindChild(path)!.GetComponent<Graphic>()!;
        var style = WidgetStyle.Of(graphic);
        Assert.Equal(shape, style.Shape);
        Assert.Equal(owner, style.Owner?.Name);
    }
}
