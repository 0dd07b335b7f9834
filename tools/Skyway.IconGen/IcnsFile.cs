using System.Buffers.Binary;

namespace Skyway.IconGen;

/// <summary>A macOS .icns of PNG entries, 16 to 1024 pixels (512 at twice the density).</summary>
public static class IcnsFile
{
    private static readonly (string Type, int Size)[] Entries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngs)
    {
        using var file = new MemoryStream();
        var header = new byte[8];
        file.Write(header); // filled in at the end with the total length
        foreach (var (type, size) in Entries)
        {
            byte[] png = pngs[size];
            var entry = new byte[8];
            System.Text.Encoding.ASCII.GetBytes(type, entry);
            BinaryPrimitives.WriteInt32BigEndian(entry.AsSpan(4), png.Length + 8);
            file.Write(entry);
            file.Write(png);
        }
        byte[] bytes = file.ToArray();
        System.Text.Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
