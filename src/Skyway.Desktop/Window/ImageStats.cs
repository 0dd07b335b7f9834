namespace Skyway.Desktop.Window;

/// <summary>Plain checks over RGBA8 pixels, such as "is this screenshot blank?".</summary>
public static class ImageStats
{
    /// <summary>How many different RGB colours the pixels hold (alpha ignored).</summary>
    public static int DistinctColours(ReadOnlySpan<byte> rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 3 < rgba.Length; i += 4) seen.Add(rgba[i] | rgba[i + 1] << 8 | rgba[i + 2] << 16);
        return seen.Count;
    }
}
