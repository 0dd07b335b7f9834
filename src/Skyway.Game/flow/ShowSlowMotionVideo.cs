using Skyway.Engine.Core;
using Skyway.Engine.Platform;

namespace Skyway.Game.flow;

/// <summary>
/// Plays the intro clip half-transparent over the main camera's picture, from frame 100, once;
/// at its end the player slows to a tenth of its speed.
/// </summary>
public sealed class ShowSlowMotionVideo : Behaviour
{
    public const string CameraName = "Main Camera";
    public const string ClipPath = "/Resources/Comp 1_4.mp4";
    public const long FirstFrame = 100;
    public const float CameraAlpha = 0.5f;

    /// <summary>Length of the intro clip; the player stand-in reads no file to learn it.</summary>
    public const float ClipSeconds = 6f;

    protected override void Start()
    {
        var camera = Scene.Find(CameraName);
        if (camera is null)
        {
            Log.Write($"intro video: no \"{CameraName}\" in {Scene.Name}");
            return;
        }
        var player = camera.AddComponent<VideoPlayer>();
        player.PlayOnAwake = true;
        player.RenderMode = VideoRenderMode.CameraNearPlane;
        player.TargetCameraAlpha = CameraAlpha;
        player.Url = ClipPath;
        player.StartFrame = FirstFrame;
        player.IsLooping = false;
        player.ClipLength = ClipSeconds;
        player.LoopPointReached += EndReached;
        player.Play();
    }

    private static void EndReached(VideoPlayer player) => player.PlaybackSpeed /= 10f;
}
