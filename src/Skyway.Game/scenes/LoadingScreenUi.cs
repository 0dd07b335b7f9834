using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.flow;
using Skyway.Game.race;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>A full-screen loading screen: a heading, a bar and a percentage driven by
/// <see cref="LoadNextScene"/>, which starts counting when the panel is first shown; <paramref name="y"/> moves it all down.</summary>
public static class LoadingScreenUi
{
    public static SceneObject Build(SceneObject parent, string name, string heading, string hint, bool active, float y = 0f)
    {
        var panel = Panel(parent, name, Loading, active: false);
        Text(panel, "Heading", heading, Center, new Vector2(0, y - 110), new Vector2(1000, 80), 54, White, bold: true);
        Text(panel, "Hint", hint, Center, new Vector2(0, y - 40), new Vector2(1000, 40), 24, Soft);

        var slider = ProgressBar(panel, "Bar", Center, new Vector2(0, y + 60), new Vector2(720, 26), Orange, 0f, 100f);

        var percent = Text(panel, "Percent", "0%", Center, new Vector2(0, y + 112), new Vector2(300, 50), 34, White, bold: true);
        var loader = panel.AddComponent<LoadNextScene>();
        loader.loadingShow = percent;
        loader.showloadingbar = slider;
        panel.SetActive(active);
        return panel;
    }

    /// <summary>A line of the chosen course's medal times between the hint and the bar.</summary>
    public static void WithMedalTimes(SceneObject panel, float y = 0f)
    {
        var times = panel.AddComponent<CourseMedalTimes>();
        times.label = Text(panel, "Medal Times", "", Center, new Vector2(0, y + 10), new Vector2(1100, 36), 24, Gold, bold: true);
    }
}
