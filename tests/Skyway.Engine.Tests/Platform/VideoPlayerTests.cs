/*
 * Plays clips on a headless host and checks when they start, end, loop and appear in the scene's
 * render registry. Build loads a scene, adds a VideoPlayer to its live camera object and then runs
 * the test's set-up on it. Time is moved on by host steps, 60 to the second, and ends are counted
 * through LoopPointReached.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Engine.Rendering;

namespace Skyway.Engine.Tests.Platform;

public class VideoPlayerTests
{
    private const string IntroPath = "/Resources/Comp 1_4.mp4";

    private static (HeadlessHost Host, VideoPlayer Player) Build(string? mediaFolder, Action<VideoPlayer> setUp)
    {
        VideoPlayer player = null!;
        var host = TestHost.With(("Intro", scene => scene.CreateObject("Main Camera")));
        host.Services.MediaFolder = mediaFolder;
        host.LoadSceneNow("Intro");
        // Added to a live object, as the intro does before its first frame: set up after Awake.
        player = host.ActiveScene!.Find("Main Camera")!.AddComponent<VideoPlayer>();
        setUp(player);
        return (host, player);
    }

    private static string MediaFolderWithIntro()
    {
        string dir = Directory.CreateTempSubdirectory("skyway-media").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "Resources"));
        // One byte is enough, because these tests need the file only to exist and take the length
        // from ClipLength. IntroPath starts with a slash, yet it is found below this folder.
        File.WriteAllBytes(Path.Combine(dir, "Resources", "Comp 1_4.mp4"), [0]);
        return dir;
    }

    [Fact]
    public void A_missing_clip_leaves_the_player_idle_with_one_log_line()
    {
        int ends = 0;
        var (host, player) = Build(mediaFolder: null, p =>
        {
            p.Url = IntroPath + ".missing";
            p.ClipLength = 0.1f;
            p.LoopPointReached += _ => ends++;
        });
        player.Play();
        host.Step(30);
        player.Play();
        // Each run of 30 steps lasts half a second, well past the 0.1 s clip, so a player that had
        // started would have reported an end. The second Play must not log again.
        host.Step(30);

        Assert.False(player.IsPlaying);
        Assert.Equal(0, ends);
        Assert.Single(host.Log.Recent, l => l.StartsWith("video clip not found"));
        Assert.Empty(RenderRegistry.Of(host.ActiveScene!).Videos.ToArray());
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void A_present_clip_plays_from_its_start_frame_to_its_end_once(float speed, float seconds)
    {
        int ends = 0;
        var (host, player) = Build(MediaFolderWithIntro(), p =>
        {
            p.Url = IntroPath;
            p.StartFrame = 15; // half a second in at 30 frames a second
            p.ClipLength = 1f;
            p.PlaybackSpeed = speed;
            p.RenderMode = VideoRenderMode.CameraNearPlane;
            p.TargetCameraAlpha = 0.5f;
            // Changing the speed inside the callback must stick; a second end would divide it by
            // ten again and fail the speed check below.
            p.LoopPointReached += v => { ends++; v.PlaybackSpeed /= 10f; };
        });
        host.Clock.TimeScale = 0.1f; // the clip runs on real time
        host.Step(1); // play on awake starts after the set-up
        Assert.True(player.IsPlaying);
        Assert.Equal(15, player.Frame);
        Assert.Equal([player], RenderRegistry.Of(host.ActiveScene!).Videos.ToArray());

        // Half of the 1 s clip remains, which takes 0.5 s at speed 1 and 0.25 s at speed 2. That
        // is 28 or 13 more steps without an end, then three steps that cross it.
        host.Step((int)(seconds * 60f) - 2);
        Assert.Equal(0, ends);
        host.Step(3);
        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying);
        Assert.Equal(speed / 10f, player.PlaybackSpeed);
        host.Step(60);
        Assert.Equal(1, ends);
        Assert.Empty(RenderRegistry.Of(host.ActiveScene!).Videos.ToArray());
    }

    [Fact]
    public void A_looping_clip_reports_every_end_and_keeps_playing()
    {
        int ends = 0;
        var (host, player) = Build(MediaFolderWithIntro(), p =>
        {
            p.Url = IntroPath;
            p.ClipLength = 0.5f;
            p.IsLooping = true;
            p.LoopPointReached += _ => ends++;
        });
        host.Step(1 + 60 * 2 + 10); // 2 s and a bit: four times round
        // Ends fall at 0.5, 1, 1.5 and 2 s; the run stops near 2.2 s, before a fifth at 2.5 s.
        Assert.Equal(4, ends);
        Assert.True(player.IsPlaying);
    }
}
