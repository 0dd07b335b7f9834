using System.Text;

namespace Skyway.Desktop.Text;

/// <summary>
/// A string kept as zero-terminated UTF-8 for raylib's text calls. It is encoded again only when
/// a different string comes in, so drawing unchanged text every frame allocates nothing.
/// </summary>
public sealed class Utf8Text
{
    private byte[] _bytes = new byte[32];
    private string? _source;

    /// <summary>Bytes of the text, without the terminating zero.</summary>
    public int Length { get; private set; }

    /// <summary>The buffer, zero-terminated after <see cref="Length"/> bytes.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>Takes <paramref name="text"/>; the same string instance again costs nothing.</summary>
    public void Set(string? text)
    {
        text ??= "";
        if (ReferenceEquals(text, _source)) return;
        _source = text;
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        Length = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[Length] = 0;
    }

    /// <summary>Writes <paramref name="value"/> followed by <paramref name="suffix"/> (ASCII), without a string.</summary>
    public void SetNumber(int value, string suffix = "")
    {
        _source = null;
        int needed = 12 + suffix.Length;
        if (_bytes.Length < needed) _bytes = new byte[needed * 2];
        value.TryFormat(_bytes.AsSpan(0, 11), out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < suffix.Length; i++) _bytes[written + i] = (byte)suffix[i];
        Length = written + suffix.Length;
        _bytes[Length] = 0;
    }
}
