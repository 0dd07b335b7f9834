using System.Globalization;

namespace Skyway.Engine.UI;

/// <summary>
/// A text widget. Screens refresh their labels every frame, so setting the text it already shows
/// does nothing, and the number setters build a new string only when the number or format changed.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private int _fontSize = 24;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _bold;
    private bool _wrap = true;
    private bool _ellipsis;

    // What the text was last built from by a number setter, so an unchanged number costs nothing.
    private string? _builtFormat;
    private int _builtBits;
    private bool _builtFromFloat;
    private bool _builtFromNumber;

    /// <summary>Bumped on every change of what the label shows, so a renderer can cache its layout.</summary>
    public int Version { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _builtFromNumber = false;
            SetText(value ?? "");
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public int FontSize { get => _fontSize; set => Change(ref _fontSize, value); }

    public TextAnchor Alignment { get => _alignment; set => Change(ref _alignment, value); }

    public bool Bold { get => _bold; set => Change(ref _bold, value); }

    /// <summary>Break lines at word boundaries to fit the width.</summary>
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    /// <summary>Keep the text to one line: a text wider than the rectangle is cut where it still
    /// fits with "…" after it (names, which can be as long as the player typed them).</summary>
    public bool Ellipsis { get => _ellipsis; set => Change(ref _ellipsis, value); }

    /// <summary>Shows <paramref name="value"/> as a plain decimal integer.</summary>
    public void SetNumber(int value) => SetBuilt(null, value, fromFloat: false);

    /// <summary>Shows <paramref name="value"/> through a composite format such as "{0} coins".</summary>
    public void SetFormatted(string format, int value) => SetBuilt(format, value, fromFloat: false);

    /// <summary>Shows <paramref name="value"/> through a composite format such as "{0:0.0} s".</summary>
    public void SetFormatted(string format, float value) => SetBuilt(format, BitConverter.SingleToInt32Bits(value), fromFloat: true);

    private void SetBuilt(string? format, int bits, bool fromFloat)
    {
        if (_builtFromNumber && _builtBits == bits && _builtFromFloat == fromFloat && ReferenceEquals(_builtFormat, format)) return;
        string text = fromFloat
            ? string.Format(CultureInfo.InvariantCulture, format!, BitConverter.Int32BitsToSingle(bits))
            : format is null
                ? bits.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, format, bits);
        SetText(text);
        _builtFromNumber = true;
        _builtFormat = format;
        _builtBits = bits;
        _builtFromFloat = fromFloat;
    }

    private void SetText(string text)
    {
        if (string.Equals(_text, text, StringComparison.Ordinal)) return;
        _text = text;
        Version++;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
