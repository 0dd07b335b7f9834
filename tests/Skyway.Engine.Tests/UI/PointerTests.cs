/*
 * Drives the UI with a simulated pointer and checks which button reacts, when it counts as clicked
 * or held, and what its handlers do. UiFixture builds a scene with one canvas, and its AddButton
 * wires a handler that writes the button's name to the Journal, so the journal is the list of
 * clicks in order. Tests move, press and release the pointer in canvas coordinates and then read
 * the journal or the button's state. The later tests look at the handler list itself: its order,
 * its arguments and what a copied button gets.
 */
using System.Numerics;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Inside both buttons of the first test: Top covers 120 to 220 and Bottom 100 to 200 on both
    /// axes.
    /// </summary>
    private static readonly Vector2 Overlap = new(150, 150);

    public enum TopChange { None, Inactive, ButtonDisabled, ImageDisabled, RaycastOff, NotInteractable, LowerSortOrder }

    /// <summary>Two overlapping buttons, "Top" drawn over "Bottom" (a later sibling, or on a canvas sorted
    /// above), after one change to Top; a click on the overlap reaches whichever is expected.</summary>
    [Theory]
    [InlineData(TopChange.None, "Top")]
    [InlineData(TopChange.Inactive, "Bottom")]
    [InlineData(TopChange.ButtonDisabled, "")]           // its image still covers Bottom, and no button takes the click
    [InlineData(TopChange.ImageDisabled, "Bottom")]
    [InlineData(TopChange.RaycastOff, "Bottom")]
    [InlineData(TopChange.NotInteractable, "")]          // shown, so it blocks, but does nothing
    [InlineData(TopChange.LowerSortOrder, "Bottom")]
    public void The_top_most_catching_widget_gets_the_click(TopChange change, string expected)
    {
        Button? top = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            // Top's canvas is enabled first, and sorted above the one enabled after it.
            canvas.GetComponent<Canvas>()!.SortOrder = 1;
            top = f.AddButton(canvas, "Top", new CanvasRect(120, 120, 100, 100));
            var lower = f.Scene.CreateObject("Lower");
            lower.AddComponent<Canvas>();
            f.AddButton(lower, "Bottom", new CanvasRect(100, 100, 100, 100));
        });
        // The button was added directly under the canvas object, so its parent carries the canvas.
        var upperCanvas = top!.SceneObject.Parent!.GetComponent<Canvas>()!;
        switch (change)
        {
            case TopChange.Inactive: top.SceneObject.SetActive(false); break;
            case TopChange.ButtonDisabled: top.Enabled = false; break;
            case TopChange.ImageDisabled: top.GetComponent<Image>()!.Enabled = false; break;
            case TopChange.RaycastOff: top.GetComponent<Image>()!.RaycastTarget = false; break;
            case TopChange.NotInteractable: top.Interactable = false; break;
            // Lower keeps the default sort order, which lies between the 1 set above and this -1,
            // so the change puts Top's canvas underneath.
            case TopChange.LowerSortOrder: upperCanvas.SortOrder = -1; break;
        }
        ui.ClickAt(Overlap);
        // With no click the journal is empty and joins to an empty string, which is what the
        // blocked cases expect.
        Assert.Equal(expected, string.Join(",", ui.Journal));
    }

    [Fact]
    public void Later_siblings_win_and_a_label_passes_its_hit_to_its_button()
    {
        var ui = UiFixture.Build((f, canvas) =>
        {
            f.AddButton(canvas, "First", new CanvasRect(100, 100, 100, 100));
            var second = f.AddButton(canvas, "Second", new CanvasRect(120, 120, 100, 100));
            var caption = second.SceneObject.CreateChild("Caption");
            caption.AddComponent<UIRect>().Stretch();
            caption.AddComponent<Label>().Text = "Go";
        });
        // The caption is stretched over its button and drawn after it, so the label is what the
        // pointer hits. The click then goes to the button above it in the hierarchy.
        Assert.IsType<Label>(ui.Ui.RaycastAt(Overlap));
        ui.ClickAt(Overlap);
        // Only First covers this point, since Second starts at 120. Being covered elsewhere does
        // not stop a button from taking clicks where it is visible.
        ui.ClickAt(new Vector2(110, 110));
        Assert.Equal(["Second", "First"], ui.Journal);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var ui = UiFixture.Build((f, canvas) =>
        {
            f.AddButton(canvas, "A", new CanvasRect(0, 0, 100, 100));
            f.AddButton(canvas, "B", new CanvasRect(200, 0, 100, 100));
        });
        // Two ways to let go over B without having pressed it: coming from A, and coming from
        // empty canvas. Neither button may react.
        ui.Press(new Vector2(50, 50));
        ui.MoveTo(new Vector2(250, 50));
        ui.Release();
        ui.Press(new Vector2(500, 500)); // on nothing
        ui.MoveTo(new Vector2(250, 50));
        ui.Release();
        Assert.Empty(ui.Journal);

        ui.Press(new Vector2(50, 50));
        ui.MoveTo(new Vector2(500, 500));
        // Leaving the button does not cancel the press; only where the pointer is at the release
        // counts.
        ui.MoveTo(new Vector2(60, 60)); // back on it before letting go
        ui.Release();
        Assert.Equal(["A"], ui.Journal);
    }

    [Fact]
    public void Holding_a_button_is_held_while_the_pointer_stays_down_on_it()
    {
        Button? gas = null;
        var ui = UiFixture.Build((f, canvas) => gas = f.AddButton(canvas, "Gas", new CanvasRect(0, 0, 100, 100)));
        // The tint is read from the graphic's DrawColor, so these checks cover what is shown as
        // well as the state flags.
        var tint = gas!.TargetGraphic!;

        ui.MoveTo(new Vector2(50, 50));
        Assert.True(gas.IsHovered && !gas.IsHeld);
        Assert.Equal(gas.HighlightedColor, tint.DrawColor);

        ui.Press(new Vector2(50, 50));
        Assert.True(gas.IsPressed && gas.IsHeld);
        Assert.Equal(gas.PressedColor, tint.DrawColor);
        // Three frames without new input separate the two flags: IsHeld is a lasting state,
        // IsPressed a single event.
        ui.Host.Step(3);
        Assert.True(gas.IsHeld);
        Assert.False(gas.IsPressed); // only in the frame it went down

        // The mouse button stays down throughout. Sliding off ends the hold, and sliding back
        // resumes it without a new press.
        ui.MoveTo(new Vector2(300, 300));
        Assert.False(gas.IsHeld || gas.IsHovered);
        ui.MoveTo(new Vector2(40, 40));
        Assert.True(gas.IsHeld);

        // State and colour must change at once, with no frame in between, and the release that
        // follows must not count as a click.
        gas.Interactable = false; // the respawn button, mid-press
        Assert.False(gas.IsHeld);
        Assert.Equal(gas.DisabledColor, tint.DrawColor);
        ui.Release();
        Assert.Empty(ui.Journal);
    }

    [Fact]
    public void Handlers_run_in_order_with_the_argument_given_when_wired()
    {
        var calls = new List<string>();
        Button? button = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            button = f.AddButton(canvas, "Level4", new CanvasRect(0, 0, 100, 100));
            // Drops the handler that the fixture wired, so that calls holds just the handlers
            // added here.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => calls.Add("sound"));
            // The argument is stored with the handler when it is added and handed over at each
            // click.
            button.OnClick.AddListener((int level) => calls.Add($"level {level}"), 4);
            button.OnClick.AddListener((string scene) => calls.Add($"load {scene}"), "FinalScene");
            button.OnClick.AddListener(obj => calls.Add($"from {obj.Name}"), button.SceneObject);
            // A handler that adds another while the list is running. The new one must wait for the
            // next click, so the first click gives exactly four entries and the second ends with
            // "late".
            button.OnClick.AddListener(() => button.OnClick.AddListener(() => calls.Add("late")));
        });
        ui.ClickAt(new Vector2(10, 10));
        Assert.Equal(["sound", "level 4", "load FinalScene", "from Level4"], calls);
        ui.ClickAt(new Vector2(10, 10));
        Assert.Equal("late", calls[^1]);
    }

    [Fact]
    public void A_copied_button_has_its_own_handlers()
    {
        Button? original = null;
        var ui = UiFixture.Build((f, canvas) => original = f.AddButton(canvas, "Original", new CanvasRect(0, 0, 100, 100)));
        // The copy takes over the handlers wired so far but keeps them in a list of its own, so
        // adding one to the copy leaves the original's count at 1.
        var copy = ui.Scene.Instantiate(original!.SceneObject, original.SceneObject.Parent).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => ui.Journal.Add("copy only"));
        Assert.Equal(1, original.OnClick.Count);
        ui.ClickAt(new Vector2(10, 10)); // the copy, a later sibling, is on top
        // Both entries come from one click on the copy: the handler it inherited still writes
        // "Original", then its own runs.
        Assert.Equal(["Original", "copy only"], ui.Journal);
    }
}
