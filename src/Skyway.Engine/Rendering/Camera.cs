using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>A perspective view from its object's pose, looking along its Forward (-Z).</summary>
public sealed class Camera : RegisteredBehaviour
{
    /// <summary>The tag that makes a camera the scene's main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Drawing order: higher depth draws later, on top; the main camera is the highest of the main ones.</summary>
    public float Depth { get; set; }

    /// <summary>Main camera without the tag.</summary>
    public bool MarkedMain { get; set; }

    /// <summary>Width over height forced on the view; 0 (the default) follows the window.</summary>
    public float Aspect { get; set; }

    /// <summary>The part of the window the view fills, as shares of its width and height: x, y (from
    /// the top), width, height. The whole window by default; a split screen gives each camera its part,
    /// and then every camera with a part of its own is drawn, not only the main one.</summary>
    public Vector4 Rect { get; set; } = FullRect;

    public static readonly Vector4 FullRect = new(0f, 0f, 1f, 1f);

    /// <summary>The camera fills only part of the window.</summary>
    public bool IsSplit => Rect != FullRect;

    /// <summary>Fills the background where no skybox is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public bool IsMain => MarkedMain || SceneObject.Tag == MainCameraTag;

    /// <summary>The aspect the view is drawn with in a window of <paramref name="windowAspect"/>.</summary>
    public float AspectFor(float windowAspect) => Aspect > 0f ? Aspect : windowAspect;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float windowAspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * (MathF.PI / 180f), AspectFor(windowAspect), NearClip, FarClip);

    internal override void Join(RenderRegistry registry) => registry.Add(this);

    internal override void Leave(RenderRegistry registry) => registry.Remove(this);
}
