namespace Skyway.IconGen;

/// <summary>The icon sizes each system asks for.</summary>
public static class IconSizes
{
    /// <summary>Every size written: the freedesktop hicolor sizes from 16 to 512, and 1024 for macOS.</summary>
    public static readonly int[] All = [16, 22, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>The hicolor theme's folders (a .deb installs these).</summary>
    public static readonly int[] Linux = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>What Windows picks from for the taskbar, the title bar and Explorer.</summary>
    public static readonly int[] Windows = [16, 24, 32, 48, 64, 128, 256];
}
