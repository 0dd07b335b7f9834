using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Window;

/// <summary>
/// The game's icon, drawn in code: a car leaping off an orange ramp into an evening sky. The
/// window gets it at start; the same picture is the Linux desktop icon (<c>packaging/skyway.png</c>).
/// </summary>
public static class WindowIcon
{
    public const int Size = 256;

    /// <summary>Gives the open window the icon.</summary>
    public static void Set()
    {
        var image = Make(Size);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>The icon, <paramref name="size"/> pixels square (RGBA); the caller unloads it.</summary>
    public static Image Make(int size)
    {
        float u = size / 256f;
        var image = GenImageColor(size, size, new Color(0, 0, 0, 0));
        var sky = GenImageGradientLinear(size, size, 0, new Color(255, 150, 80, 255), new Color(40, 60, 150, 255));
        var rounded = GenImageColor(size, size, new Color(0, 0, 0, 0));
        ImageDrawCircle(ref rounded, (int)(128 * u), (int)(128 * u), (int)(124 * u), Color.White);
        ImageAlphaMask(ref sky, rounded);
        ImageDraw(ref image, sky, new Rectangle(0, 0, size, size), new Rectangle(0, 0, size, size), Color.White);
        UnloadImage(sky);
        UnloadImage(rounded);

        // The road: a ramp rising to the right, standing on a pillar.
        ImageDrawTriangle(ref image, V(30, 200, u), V(170, 200, u), V(170, 150, u), new Color(255, 140, 30, 255));
        ImageDrawRectangle(ref image, (int)(30 * u), (int)(200 * u), (int)(140 * u), (int)(14 * u), new Color(255, 200, 60, 255));
        ImageDrawRectangle(ref image, (int)(120 * u), (int)(214 * u), (int)(26 * u), (int)(30 * u), new Color(90, 90, 110, 255));

        // The car in the air: body, cabin and two wheels.
        ImageDrawRectangle(ref image, (int)(150 * u), (int)(92 * u), (int)(78 * u), (int)(24 * u), new Color(230, 40, 50, 255));
        ImageDrawRectangle(ref image, (int)(168 * u), (int)(74 * u), (int)(40 * u), (int)(20 * u), new Color(200, 230, 255, 255));
        ImageDrawCircle(ref image, (int)(166 * u), (int)(118 * u), (int)(11 * u), new Color(30, 30, 35, 255));
        ImageDrawCircle(ref image, (int)(212 * u), (int)(118 * u), (int)(11 * u), new Color(30, 30, 35, 255));
        return image;
    }

    private static Vector2 V(float x, float y, float u) => new(x * u, y * u);
}
