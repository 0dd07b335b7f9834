using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;

namespace Skyway.Game.menu;

/// <summary>
/// A key that presses a button of the panel it sits on (Escape for back, Enter for OK) while the
/// panel shows and the button could be clicked: shown, interactable and under no other widget. A
/// back-key shortcut of a menu rests while that menu holds the back key off
/// (<see cref="MainMenu.BackKeyHeldOff"/>). Enter with Alt held is left to the window.
/// </summary>
/// <remarks>It acts in LateUpdate and ignores the frame its panel appeared in, so one key press
/// never acts twice: the main menu's own Escape (exit dialog) runs in Update and a panel that the
/// press just opened does not take the same press.</remarks>
public sealed class KeyShortcut : Behaviour
{
    public Key key = Key.Escape;

    /// <summary>A second key that does the same (Backspace beside R); <see cref="Key.None"/> for none.</summary>
    public Key alternate = Key.None;

    /// <summary>An input binding whose keys press the button instead of <see cref="key"/> and
    /// <see cref="alternate"/> (the race's respawn keys, which the player may rebind); null for none.</summary>
    public string? binding;

    public Button button = null!;

    /// <summary>The menu whose dialogs can hold the back key off, if any.</summary>
    public MainMenu? menu;

    private long _shownFrame = -1;

    protected override void OnEnable() => _shownFrame = Clock.FrameCount;

    // A dialog over the button (a veil that catches the pointer) keeps the key off it, as it keeps the pointer off.
    private bool Uncovered()
    {
        var ui = UISystem.Of(Scene);
        return ui.RaycastAt(UIRect.RectOf(button.SceneObject).Center) is { } top && UISystem.SelectableOf(top) == button;
    }

    protected override void LateUpdate()
    {
        if (Clock.FrameCount == _shownFrame || !Pressed() || IsFullScreenKey()) return;
        if (key == MainMenu.BackKey && menu is { BackKeyHeldOff: true }) return;
        if (button is { IsActiveAndEnabled: true, Interactable: true } && Uncovered()) button.OnClick.Invoke();
    }

    private bool Pressed()
    {
        var input = Host.Input;
        if (binding is not null) return input.GetButtonDown(binding);
        return input.GetKeyDown(key) || (alternate != Key.None && input.GetKeyDown(alternate));
    }

    // Alt+Enter is the window's full-screen key, not OK or Next.
    private bool IsFullScreenKey()
    {
        var input = Host.Input;
        return (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)) && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter));
    }
}
