using Raylib_cs;

namespace Skyway.IconGen;

/// <summary>
/// A Windows .ico: each size below 256 as a 32-bit bitmap with its alpha, which every Windows and
/// the resource compiler read, and 256 as a PNG, as Windows expects that size.
/// </summary>
public static class IcoFile
{
    private static readonly Dictionary<int, byte[]> s_bitmaps = [];

    /// <summary>Keeps <paramref name="image"/> (RGBA) as the bitmap entry of <paramref name="size"/>.</summary>
    public static unsafe void Add(int size, Image image)
    {
        var rgba = new ReadOnlySpan<byte>(image.Data, size * size * 4);
        int maskRow = (size + 31) / 32 * 4;
        using var bitmap = new MemoryStream();
        using (var w = new BinaryWriter(bitmap))
        {
            // BITMAPINFOHEADER: the height counts the colour rows and the mask's together.
            w.Write(40); w.Write(size); w.Write(size * 2); w.Write((short)1); w.Write((short)32);
            w.Write(0); w.Write(size * size * 4 + maskRow * size); w.Write(0); w.Write(0); w.Write(0); w.Write(0);
            for (int y = size - 1; y >= 0; y--) // bottom row first
                for (int x = 0; x < size; x++)
                {
                    int i = (y * size + x) * 4;
                    w.Write(rgba[i + 2]); w.Write(rgba[i + 1]); w.Write(rgba[i]); w.Write(rgba[i + 3]);
                }
            w.Write(new byte[maskRow * size]); // the alpha decides; the mask shows everything
        }
        s_bitmaps[size] = bitmap.ToArray();
    }

    /// <summary>The .ico file of the sizes added, 256 taken from <paramref name="pngs"/>.</summary>
    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var entries = s_bitmaps.Where(e => e.Key < 256).OrderBy(e => e.Key).Select(e => (Size: e.Key, Data: e.Value)).ToList();
        entries.Add((256, pngs[256]));
        using var file = new MemoryStream();
        using (var w = new BinaryWriter(file))
        {
            w.Write((short)0); w.Write((short)1); w.Write((short)entries.Count); // ICONDIR
            int offset = 6 + 16 * entries.Count;
            foreach (var (size, data) in entries)
            {
                w.Write((byte)(size % 256)); w.Write((byte)(size % 256)); // 0 means 256
                w.Write((byte)0); w.Write((byte)0); w.Write((short)1); w.Write((short)32);
                w.Write(data.Length); w.Write(offset);
                offset += data.Length;
            }
            foreach (var (_, data) in entries) w.Write(data);
        }
        return file.ToArray();
    }
}
