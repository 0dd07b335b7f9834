using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Platform;

/// <summary>
/// Plays a video clip over a camera. There is no decoder here: a clip whose file is found
/// "plays" for <see cref="ClipLength"/> seconds of real time × <see cref="PlaybackSpeed"/>,
/// from <see cref="StartFrame"/>, and raises <see cref="LoopPointReached"/> at its end. A clip
/// whose file is missing leaves the player idle, with one log line.
/// </summary>
/// <remarks>Play on awake starts in the first frame after activation, not inside it, so a
/// player that was just added can be set up first. While playing it is listed in the scene's
/// <see cref="RenderRegistry.Videos"/>.</remarks>
public sealed class VideoPlayer : Behaviour
{
    private bool _autoPlayDue;
    private string? _reportedMissing;

    public bool PlayOnAwake { get; set; } = true;
    public VideoRenderMode RenderMode { get; set; } = VideoRenderMode.CameraFarPlane;

    /// <summary>Camera the picture is drawn on; null for the camera on the player's own object.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>Opacity of the picture over the camera's own, 0…1.</summary>
    public float TargetCameraAlpha { get; set; } = 1f;

    /// <summary>Path of the clip; looked up under <see cref="Services.HostServices.MediaFolder"/> first, then as given.</summary>
    public string Url { get; set; } = "";

    public long StartFrame { get; set; }
    public bool IsLooping { get; set; }
    public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>Frames per second of the clip.</summary>
    public float FrameRate { get; set; } = 30f;

    /// <summary>Length of the clip in seconds (given by whoever sets the player up; no file is read).</summary>
    public float ClipLength { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    public long Frame => (long)(Time * FrameRate);

    /// <summary>The file the clip was found at, once a play found it.</summary>
    public string? ResolvedPath { get; private set; }

    /// <summary>The clip reached its end (each time round, when looping).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Starts the clip at <see cref="StartFrame"/>; stays idle when its file is missing.</summary>
    public void Play()
    {
        _autoPlayDue = false;
        if (IsPlaying) return;
        ResolvedPath = Resolve();
        if (ResolvedPath is null)
        {
            if (_reportedMissing != Url) Host.Log.Write($"video clip not found: {Url}");
            _reportedMissing = Url;
            return;
        }
        Time = StartFrame / FrameRate;
        IsPlaying = true;
        if (IsActiveAndEnabled) RenderRegistry.Of(Scene).Add(this);
    }

    public void Stop()
    {
        _autoPlayDue = false;
        Time = 0;
        if (!IsPlaying) return;
        IsPlaying = false;
        RenderRegistry.Of(Scene).Remove(this);
    }

    protected override void OnEnable()
    {
        _autoPlayDue = PlayOnAwake;
        if (IsPlaying) RenderRegistry.Of(Scene).Add(this);
    }

    protected override void OnDisable()
    {
        _autoPlayDue = false;
        Stop();
    }

    protected override void OnMovedToScene(Scene previous)
    {
        if (!IsPlaying || !IsActiveAndEnabled) return;
        previous.GetSystem<RenderRegistry>()?.Remove(this);
        RenderRegistry.Of(Scene).Add(this);
    }

    protected override void Update()
    {
        if (_autoPlayDue)
        {
            // The clip starts on this frame's picture; time runs from the next frame.
            Play();
            return;
        }
        if (!IsPlaying) return;
        Time += Clock.UnscaledDeltaTime * PlaybackSpeed;
        if (Time < ClipLength) return;
        if (IsLooping && ClipLength > 0f) Time %= ClipLength;
        else
        {
            Time = ClipLength;
            IsPlaying = false;
            RenderRegistry.Of(Scene).Remove(this);
        }
        LoopPointReached?.Invoke(this);
    }

    protected override void OnCopied()
    {
        IsPlaying = false;
        Time = 0;
        _reportedMissing = null;
        LoopPointReached = null;
    }

    private string? Resolve()
    {
        if (string.IsNullOrEmpty(Url)) return null;
        if (Host.Services.MediaFolder is { } folder)
        {
            var underFolder = Path.Combine(folder, Url.TrimStart('/', '\\'));
            if (File.Exists(underFolder)) return underFolder;
        }
        return File.Exists(Url) ? Url : null;
    }
}
