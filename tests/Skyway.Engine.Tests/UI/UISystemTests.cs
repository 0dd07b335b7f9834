/*
 * Checks what UISystem lets a click by name reach, how it orders canvases and graphics, that
 * steady frames allocate nothing, and that a surviving canvas moves to the next scene's UI.
 * UiFixture.Build gives a running scene "Test" with one canvas, and its buttons write their names
 * into Journal, which is how a click is seen. Describe turns Layers into one string, so a single
 * assertion covers both the canvases and their graphics. The survival test sets up its own host
 * because it needs two scenes.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.UI;

public class UISystemTests
{
    /// <summary>
    /// A null reason means that the click must go through; any other is the exact end of the error
    /// message.
    /// </summary>
    [Theory]
    [InlineData("Play", null)]
    [InlineData("Locked", "it is not interactable")]
    [InlineData("InHiddenPanel", "it is hidden ('Panel' is inactive)")]
    [InlineData("Clear", "it is hidden (fully transparent)")]
    [InlineData("Flat", "it is hidden (it has no size)")]
    [InlineData("Title", "it has no button")]
    [InlineData("Nowhere", "there is no object of that name in scene 'Test'")]
    public void Click_by_name_refuses_what_the_player_could_not_click(string name, string? reason)
    {
        var ui = UiFixture.Build((f, canvas) =>
        {
            // Lies under later objects with the same rectangle, yet the click by name reaches it:
            // being covered is no reason to refuse.
            f.AddButton(canvas, "Play", new CanvasRect(0, 0, 100, 100));
            f.AddButton(canvas, "Locked", new CanvasRect(0, 0, 100, 100)).Interactable = false;
            var panel = canvas.CreateChild("Panel");
            f.AddButton(panel, "InHiddenPanel", new CanvasRect(0, 0, 100, 100));
            // Only the parent is switched off, so the message must name 'Panel' and not the
            // button.
            panel.SetActive(false);
            f.AddButton(canvas, "Clear", new CanvasRect(0, 0, 100, 100)).TargetGraphic!.Color = new Vector4(1, 1, 1, 0);
            // Width 100 but height 0: one empty side is enough to count as no size.
            f.AddButton(canvas, "Flat", new CanvasRect(0, 0, 100, 0));
            UiFixture.AddImage(canvas, "Title", new CanvasRect(0, 0, 100, 100));
        });
        if (reason is null)
        {
            ui.Ui.Click(name);
            Assert.Equal([name], ui.Journal);
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(() => ui.Ui.Click(name));
        Assert.Equal($"cannot click '{name}': {reason}", error.Message);
        Assert.Empty(ui.Journal);
    }

    [Fact]
    public void Layers_list_canvases_by_sort_order_and_graphics_in_hierarchy_order()
    {
        SceneObject? hud = null, popup = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            canvas.GetComponent<Canvas>()!.SortOrder = 5;
            var panel = UiFixture.AddImage(canvas, "Panel", new CanvasRect(0, 0, 500, 500)).SceneObject;
            UiFixture.AddImage(panel, "PanelIcon", new CanvasRect(0, 0, 50, 50));
            UiFixture.AddImage(canvas, "Footer", new CanvasRect(0, 600, 500, 100));
            hud = f.Scene.CreateObject("Hud");
            hud.AddComponent<Canvas>();
            UiFixture.AddImage(hud, "Speed", new CanvasRect(0, 0, 50, 50));
            popup = panel.CreateChild("Popup"); // a canvas inside a canvas draws on its own
            popup.AddComponent<Canvas>().SortOrder = 9;
            UiFixture.AddImage(popup, "Dialog", new CanvasRect(0, 0, 50, 50));
        });
        // Hud keeps its default order, below 5, and comes first. Within a canvas a parent precedes
        // its children, and Dialog is missing from Canvas although Popup hangs under Panel.
        Assert.Equal("Hud: Speed | Canvas: Panel PanelIcon Footer | Popup: Dialog", Describe(ui.Ui));

        // Moving an object in the hierarchy, and disabling a graphic, reorder the lists.
        var footer = ui.Scene.FindAnywhere("Footer")!;
        footer.SetParent(hud, keepWorldPose: false);
        ui.Scene.FindAnywhere("PanelIcon")!.GetComponent<Image>()!.Enabled = false;
        Assert.Equal("Hud: Speed Footer | Canvas: Panel | Popup: Dialog", Describe(ui.Ui));
        popup!.GetComponent<Canvas>()!.Enabled = false;
        hud!.GetComponent<Canvas>()!.SortOrder = 6;
        // With Popup's canvas off, Dialog falls to the nearest canvas above it and follows Panel,
        // as PanelIcon is still disabled. Hud's 6 now beats Canvas's 5, so it moves to the end.
        Assert.Equal("Canvas: Panel Dialog | Hud: Speed Footer", Describe(ui.Ui));
    }

    [Fact]
    public void Steady_frames_of_pointer_events_and_drawing_reads_allocate_nothing()
    {
        var ui = UiFixture.Build((f, canvas) =>
        {
            for (int i = 0; i < 20; i++) f.AddButton(canvas, $"B{i}", new CanvasRect(i * 60, 0, 50, 50));
            var caption = canvas.CreateChild("Caption").AddComponent<Label>(); // over the whole canvas
            caption.Text = "Go";
            // Otherwise the label, added last and covering everything, would take the pointer from
            // the buttons.
            caption.RaycastTarget = false;
        });
        var system = (ISceneSystem)ui.Ui;
        void Frame(int i)
        {
            var input = ui.Host.Input;
            input.SetMousePosition(new Vector2(i * 7 % 1280, 25));
            // Down for two frames, up for two. Pressed at frame 4 with x = 28 and released at
            // frame 6 with x = 42, both inside B0 (0 to 50), it makes a click.
            input.SetMouseButton(0, i % 4 < 2);
            input.BeginFrame(1f / 60f);
            // Called directly instead of through Host.Step, so the rest of the host's frame is not
            // measured.
            system.OnInput();
            var layers = ui.Ui.Layers;
            for (int l = 0; l < layers.Count; l++)
                for (int g = 0; g < layers[l].Graphics.Count; g++)
                    _ = layers[l].Graphics[g].Rect.Width + layers[l].Graphics[g].DrawColor.W;
        }
        // Room in advance, or the list growing on a click would count as an allocation.
        ui.Journal.Capacity = 1000;
        // Warm-up: what is allocated once, on first use, happens before the measurement.
        for (int i = 0; i < 8; i++) Frame(i);
        // Kept outside the lambda, so a repeated call goes on with the next 130 frames instead of
        // replaying the same ones.
        int frame = 8;
        Assert.Equal(0, SteadyAllocations.Of(() => { for (int end = frame + 130; frame < end; frame++) Frame(frame); }));
        Assert.NotEmpty(ui.Journal); // the frames did click buttons
    }

    [Fact]
    public void A_canvas_that_survives_a_load_joins_the_next_scenes_ui()
    {
        var host = TestHost.With(
            ("Menu", scene =>
            {
                var overlay = scene.CreateObject("Overlay");
                overlay.SurvivesLoads = true;
                overlay.AddComponent<Canvas>();
                UiFixture.AddImage(overlay, "Skip", new CanvasRect(0, 0, 100, 100));
            }
        ),
            ("Race", _ => { }
        ));
        host.LoadSceneNow("Menu");
        host.Step();
        // Fetched while Menu is active and held across the load, to check afterwards that the old
        // UI has let go of the canvas.
        var menuUi = UISystem.Of(host.ActiveScene!);
        host.LoadSceneNow("Race");
        var raceUi = UISystem.Of(host.ActiveScene!);
        // No Step since the load: the canvas must be listed at once, not a frame later.
        Assert.Equal("Overlay: Skip", Describe(raceUi));
        Assert.NotNull(raceUi.RaycastAt(new Vector2(50, 50)));
        // Empty means no layer at all; a canvas left without graphics would still print its name.
        Assert.Equal("", Describe(menuUi));
    }

    private static string Describe(UISystem ui)
    {
        var parts = new List<string>();
        for (int l = 0; l < ui.Layers.Count; l++)
        {
            var layer = ui.Layers[l];
            parts.Add($"{layer.Canvas.Name}: {string.Join(" ", layer.Graphics.Select(g => g.Name))}");
        }
        return string.Join(" | ", parts);
    }
}
