/*
 * Checks the slider, input field and label, some as bare objects and some on a live canvas built
 * by UiFixture. The live tests fill captured locals inside the build callback, which runs before
 * Build returns, so the locals are set by the time they are used. Pointer and key input is set on
 * the host and followed by a Step. Listeners append to lists, so those tests check how often and
 * in what order a widget reports, as well as the value it ends with.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;

namespace Skyway.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The first two cases differ in kind: 42.6 is in range and rounds to the whole number 43,
    /// while 1.5 is out of range and clamps to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true, 42.6f, 43)]
    [InlineData(0, 1, false, 1.5f, 1)]
    [InlineData(0, 1, false, -1, 0)]
    [InlineData(10, 0, false, 5, 5)]    // bounds given the wrong way round still clamp
    [InlineData(10, 0, false, 20, 10)]
    [InlineData(5, 5, false, 9, 5)]     // empty range
    public void Slider_keeps_its_value_in_range(float min, float max, bool whole, float set, float expected)
    {
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_tells_changes_moves_its_fill_and_follows_the_pointer()
    {
        Slider? slider = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            // The bar spans x 100 to 500, so a pointer at x stands for (x - 100) / 400 of the
            // range: 200 gives 0.25, which is 25 of 100.
            var obj = UiFixture.AddImage(canvas, "Bar", new CanvasRect(100, 100, 400, 20)).SceneObject;
            slider = obj.AddComponent<Slider>();
            slider.MaxValue = 100;
            slider.WholeNumbers = true;
            var fill = obj.CreateChild("Fill").AddComponent<UIRect>();
            fill.Stretch();
            slider.FillRect = fill;
        });
        var told = new List<float>();
        slider!.OnValueChanged.AddListener(told.Add);
        slider.Value = 30;
        // Setting 30 again changes nothing and so tells nothing, and the silent set to 60 adds no
        // entry either, yet it must still move the fill: 60% of 400 is 240 wide.
        slider.Value = 30;
        slider.SetValueWithoutNotify(60);
        Assert.Equal([30f], told);
        UiFixture.AssertRect(new CanvasRect(100, 100, 240, 20), slider.FillRect!.Rect);

        ui.Press(new Vector2(200, 110)); // a quarter along
        Assert.Equal(25, slider.Value);
        // 900 is well beyond the bar's right edge at 500, so the held slider must keep following
        // the pointer and clamp to 100.
        ui.MoveTo(new Vector2(900, 110)); // dragged past the end
        ui.Release();
        Assert.Equal([30f, 25f, 100f], told);
    }

    [Fact]
    public void Input_field_types_within_its_limit_and_ends_editing_on_enter()
    {
        InputField? field = null;
        Label? shown = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            field = AddInputField(canvas);
            field.CharacterLimit = 5;
            shown = field.SceneObject.CreateChild("Text").AddComponent<Label>();
            field.TextComponent = shown;
        });
        var changes = new List<string>();
        var ends = new List<string>();
        field!.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        ui.Press(new Vector2(10, 10));
        ui.Release();
        Assert.True(field.IsFocused);
        Type(ui, "héllo world");
        Assert.Equal("héllo", field.Text);
        Assert.Equal("héllo", shown!.Text);
        Assert.Single(changes); // one change for the frame's typing

        // Backspace leaves "héll" and two steps left put the caret after "é". The X makes "héXll",
        // and Delete takes the "l" after the caret, leaving "héXl".
        Tap(ui, Key.Backspace);
        Tap(ui, Key.LeftArrow);
        Tap(ui, Key.LeftArrow);
        Type(ui, "X\b\t");           // control characters are not text
        Tap(ui, Key.Delete);
        Assert.Equal("héXl", field.Text);
        Assert.Empty(ends);

        Tap(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["héXl"], ends);
        Type(ui, "zz");
        Assert.Equal("héXl", field.Text);
    }

    [Fact]
    public void Input_field_cuts_set_text_to_its_limit_and_stops_editing_when_pressed_elsewhere()
    {
        InputField? field = null;
        Image? placeholder = null;
        var ui = UiFixture.Build((f, canvas) =>
        {
            field = AddInputField(canvas);
            placeholder = UiFixture.AddImage(field.SceneObject, "Hint", new CanvasRect(0, 0, 300, 40));
            // The hint covers the whole field, so it is kept out of the pointer's hits.
            placeholder.RaycastTarget = false;
            field.Placeholder = placeholder;
        });
        Assert.True(placeholder!.Enabled);
        field!.Text = new string('a', 30);
        Assert.False(placeholder.Enabled);
        // Lowering the limit must also cut the text already there, from 30 characters to 25.
        field.CharacterLimit = 25;
        Assert.Equal(25, field.Text.Length);

        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        field.ActivateInputField();
        Assert.Equal(25, field.CaretPosition);
        ui.Press(new Vector2(600, 600));
        Assert.False(field.IsFocused);
        Assert.Single(ends);
        field.Text = "";
        Assert.True(placeholder.Enabled);
    }

    [Theory]
    [InlineData("number", "4200")]
    [InlineData("int format", "7 coins")]
    [InlineData("float format", "12.3 s")]
    [InlineData("text", "Level")]
    public void Label_setters_do_nothing_for_an_unchanged_value(string setter, string shown)
    {
        var label = new Label { Text = "before" };
        Action set = setter switch
        {
            "number" => () => label.SetNumber(4200),
            "int format" => () => label.SetFormatted("{0} coins", 7),
            "float format" => () => label.SetFormatted("{0:0.0} s", 12.25f),
            _ => () => label.Text = "Level",
        };
        set();
        // Read after the first set, so the 100 repeats meet a value already shown and must neither
        // allocate nor raise the version.
        int version = label.Version;
        Assert.Equal(0, SteadyAllocations.Of(() => { for (int i = 0; i < 100; i++) set(); }));
        Assert.Equal(shown, label.Text);
        Assert.Equal(version, label.Version);

        label.Text = "other"; // a direct set forgets the number, so setting it again shows it again
        set();
        Assert.Equal(shown, label.Text);
    }

    private static InputField AddInputField(SceneObject canvas) =>
        UiFixture.AddImage(canvas, "Name", new CanvasRect(0, 0, 300, 40)).SceneObject.AddComponent<InputField>();

    /// <summary>
    /// Queues every character before a single Step, so the whole text arrives in one frame and
    /// raises one change.
    /// </summary>
    private static void Type(UiFixture ui, string text)
    {
        foreach (char c in text) ui.Host.Input.AddTypedChar(c);
        ui.Host.Step();
    }

    /// <summary>
    /// Steps after the press and again after the release, so two taps of the same key in a row
    /// count as two presses.
    /// </summary>
    private static void Tap(UiFixture ui, Key key)
    {
        ui.Host.Input.SetKeyDown(key);
        ui.Host.Step();
        ui.Host.Input.SetKeyUp(key);
        ui.Host.Step();
    }
}
