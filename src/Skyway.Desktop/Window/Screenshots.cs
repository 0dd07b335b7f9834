using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class Screenshots
{
    /// <summary>Writes the frame drawn so far to <paramref name="path"/>; call before EndDrawing.</summary>
    /// <returns>Distinct colours in the picture, or -1 when it could not be written.</returns>
    public static unsafe int Save(string path)
    {
        // The 2D batch (the UI) is still queued; draw it before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            if (image.Data is null || !WritePng(image, path)) return -1;
            return ImageStats.DistinctColours(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/> as a PNG; false when it could not.</summary>
    /// <remarks>Encoded by raylib, written by the program: raylib itself saves no file (<see cref="RaylibLog"/>).</remarks>
    public static unsafe bool WritePng(Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null) return false;
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            file.Write(new ReadOnlySpan<byte>(png, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            MemFree(png);
        }
    }

    /// <summary>A new file name in <paramref name="folder"/> for an F12 screenshot.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        Directory.CreateDirectory(folder);
        string stem = Path.Combine(folder, $"skyway-{now:yyyyMMdd-HHmmss}");
        string path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }
}
