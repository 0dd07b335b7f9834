using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Skyway.Engine.Rendering.Camera;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Sets up 3D drawing through an engine camera: its field of view and clip planes, and a
/// viewport letterboxed to the camera's forced aspect, if it has one.
/// </summary>
public static class View
{
    /// <param name="drawDistance">Farthest distance drawn, short of the camera's far clip; 0 for the camera's own.</param>
    public static void Begin(Camera camera, int width, int height, float drawDistance = 0f) =>
        Begin(camera, (0, 0, width, height), height, drawDistance);

    /// <summary>As <see cref="Begin(Camera, int, int, float)"/>, into <paramref name="part"/> of a window
    /// <paramref name="windowHeight"/> pixels high (x and y from its top-left corner): one view of a split screen.</summary>
    public static void Begin(Camera camera, (int X, int Y, int Width, int Height) part, int windowHeight, float drawDistance = 0f)
    {
        float far = FarClip(camera, drawDistance);
        var (x, y, w, h) = Viewport(camera.Aspect, part.Width, part.Height);
        Rlgl.DrawRenderBatchActive();
        // GL counts rows from the bottom.
        Rlgl.Viewport(part.X + x, windowHeight - (part.Y + y + h), w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, camera.AspectFor((float)w / h), camera.NearClip, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var eye = camera.Transform.Position;
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, eye + camera.Transform.Forward, camera.Transform.Up));
        Rlgl.EnableDepthTest();
    }

    /// <summary>The far clip plane: the camera's, brought in to <paramref name="drawDistance"/> when that is nearer (never inside the near plane).</summary>
    public static float FarClip(Camera camera, float drawDistance) =>
        drawDistance > 0f ? Math.Max(camera.NearClip + 1f, Math.Min(camera.FarClip, drawDistance)) : camera.FarClip;

    public static void End(int width, int height)
    {
        EndMode3D();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>The part of a <paramref name="width"/> × <paramref name="height"/> window the view fills:
    /// all of it, or the centred largest box of <paramref name="aspect"/> (width over height) when one is forced.</summary>
    public static (int X, int Y, int Width, int Height) Viewport(float aspect, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (!(aspect > 0)) return (0, 0, width, height);
        int w = width, h = (int)MathF.Round(width / aspect);
        if (h > height)
        {
            h = height;
            w = (int)MathF.Round(height * aspect);
        }
        return ((width - w) / 2, (height - h) / 2, w, h);
    }
}
