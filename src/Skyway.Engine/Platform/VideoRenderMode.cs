namespace Skyway.Engine.Platform;

/// <summary>Where a video player shows its picture.</summary>
public enum VideoRenderMode
{
    /// <summary>Over the camera's picture, at its near plane, blended by the camera alpha.</summary>
    CameraNearPlane,
    /// <summary>Behind everything the camera draws.</summary>
    CameraFarPlane,
}
