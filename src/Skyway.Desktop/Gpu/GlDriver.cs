using System.Runtime.InteropServices;

namespace Skyway.Desktop.Gpu;

/// <summary>What the OpenGL driver of the open window says about itself, asked of the system's GL library.</summary>
public static class GlDriver
{
    private const uint GlRenderer = 0x1F01;

    // Names the drivers that rasterise on the CPU give themselves (Mesa, Google, Windows, Apple).
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "gdi generic", "software"];

    /// <summary>The renderer's name of the current GL context, or null when it cannot be asked.</summary>
    public static unsafe string? RendererName()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(handle, "glGetString", out var getString)) continue;
                byte* name = ((delegate* unmanaged<uint, byte*>)getString)(GlRenderer);
                return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
            }
            finally
            {
                // Hold no reference of our own: the window's library closes its GL when the window goes.
                NativeLibrary.Free(handle);
            }
        }
        return null;
    }

    /// <summary>Whether <paramref name="renderer"/> draws on the CPU; an unknown driver counts as hardware.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
}
