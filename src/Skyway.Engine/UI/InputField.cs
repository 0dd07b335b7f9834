using System.Numerics;
using Skyway.Engine.Input;

namespace Skyway.Engine.UI;

/// <summary>
/// A one-line text input. Pressing it focuses it; while focused, typed characters go in at the
/// caret (up to <see cref="CharacterLimit"/>), Backspace and Delete remove one, the arrows, Home
/// and End move the caret, and Enter or a press anywhere else ends editing.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private int _characterLimit;
    private int _caret;

    /// <summary>Told the text after every change, typed or set.</summary>
    public ValueEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Told the text when editing ends.</summary>
    public ValueEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown (enabled) only while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The text; set text longer than the limit is cut to it.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", _caret);
    }

    /// <summary>Most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, _caret);
        }
    }

    /// <summary>Where typing goes in: 0 before the first character, <c>Text.Length</c> after the last.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => System?.Focused == this;

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (System is null || !Interactable) return;
        _caret = _text.Length;
        System.Focus(this);
    }

    /// <summary>Ends editing, telling <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) System!.Focus(null);
    }

    internal void EditingEnded() => OnEndEdit.Invoke(_text);

    internal override void PointerDown(Vector2 point) => ActivateInputField();

    /// <summary>This frame's typing, while focused.</summary>
    internal void TakeKeys(InputState input)
    {
        Span<char> typed = stackalloc char[InputState.TypedCapacity];
        int room = _characterLimit == 0 ? int.MaxValue : _characterLimit - _text.Length;
        int n = 0;
        foreach (char c in input.TypedText)
            if (!char.IsControl(c) && n < room) typed[n++] = c;
        if (n > 0) SetText(string.Concat(_text.AsSpan(0, _caret), typed[..n], _text.AsSpan(_caret)), _caret + n);

        if (input.GetKeyDown(Key.Backspace) && _caret > 0) SetText(_text.Remove(_caret - 1, 1), _caret - 1);
        if (input.GetKeyDown(Key.Delete) && _caret < _text.Length) SetText(_text.Remove(_caret, 1), _caret);
        if (input.GetKeyDown(Key.LeftArrow)) CaretPosition = _caret - 1;
        if (input.GetKeyDown(Key.RightArrow)) CaretPosition = _caret + 1;
        if (input.GetKeyDown(Key.Home)) _caret = 0;
        if (input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) DeactivateInputField();
    }

    private void SetText(string text, int caret)
    {
        if (_characterLimit > 0 && text.Length > _characterLimit) text = text[.._characterLimit];
        _caret = Math.Clamp(caret, 0, text.Length);
        if (string.Equals(text, _text, StringComparison.Ordinal)) return;
        _text = text;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (TextComponent is not null) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    protected override void Join(UISystem system)
    {
        base.Join(system);
        ShowText();
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
    }
}
