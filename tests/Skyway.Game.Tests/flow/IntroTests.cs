/*
 * Follows the scenes shown before the menu by running the host for set times and looking at the
 * video player, the scene name or a count of loads. A temporary media folder, removed by Dispose,
 * supplies the clip file to the one test that needs it.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Game.flow;

namespace Skyway.Game.Tests.flow;

public sealed class IntroTests : IDisposable
{
    private readonly string _media = Directory.CreateTempSubdirectory("skyway-media").FullName;

    public void Dispose() => Directory.Delete(_media, recursive: true);

    [Fact]
    public void The_intro_clip_plays_half_transparent_from_frame_100_and_slows_to_a_tenth_at_its_end()
    {
        using var game = new MenuHost();
        Directory.CreateDirectory(Path.Combine(_media, "Resources"));
        // One byte is enough, as the test needs the file to be there and not to decode.
        File.WriteAllBytes(Path.Combine(_media, "Resources", "Comp 1_4.mp4"), [0]);
        game.Host.Services.MediaFolder = _media;
        game.Host.LoadSceneNow("Intro");
        game.Host.Step();

        var player = game.Object("Main Camera").GetComponent<VideoPlayer>()!;
        Assert.True(player.IsPlaying);
        Assert.Equal((VideoRenderMode.CameraNearPlane, 0.5f, "/Resources/Comp 1_4.mp4", 100L, false),
            (player.RenderMode, player.TargetCameraAlpha, player.Url, player.StartFrame, player.IsLooping));
        Assert.True(player.Frame >= 100);

        // Playback began at the start frame, so only the rest of the clip has to run: its length
        // less the start frame divided by the frame rate.
        game.Host.StepSeconds(ShowSlowMotionVideo.ClipSeconds - player.StartFrame / player.FrameRate);
        Assert.Equal(0.1f, player.PlaybackSpeed, 5);
    }

    [Fact]
    public void The_intro_scene_moves_on_to_the_menu_after_5_7_s_of_game_time_stretched_by_the_time_scale()
    {
        using var game = new MenuHost();
        game.Store.SetInt("ProfileSetUp", 1);
        game.Host.LoadSceneNow("Intro");
        game.Host.Clock.TimeScale = 0.5f;
        game.Host.StepSeconds(5.6f);
        Assert.Equal("Intro", game.Scene.Name);
        // 5.6 and 0.15 make 5.75, just past the 5.7 the scene waits.
        game.Host.StepSeconds(0.15f);
        Assert.Equal("MAIN MENU", game.Scene.Name);
        // No media folder is set here; the missing clip is logged and doesn't hold up the change
        // of scene.
        Assert.True(game.Host.Log.Contains("video clip not found"));
    }

    [Fact]
    public void The_title_card_loads_MainMenu_once_4_s_after_it_starts()
    {
        using var game = new MenuHost();
        int loads = 0;
        game.Host.Catalogue.Register("Title", scene => scene.CreateObject("Title").AddComponent<Splash>());
        game.Host.Catalogue.Register("Counted", scene => loads++);
        // Sends the load of MainMenu to a scene that only counts how often it is built.
        game.Host.Catalogue.Alias("MainMenu", "Counted");
        game.Host.LoadSceneNow("Title");
        game.Host.StepSeconds(3.95f);
        Assert.Equal(0, loads);
        game.Host.StepSeconds(0.1f);
        // The count is still 1 after 5 more seconds, so the timer fires once and doesn't repeat.
        game.Host.StepSeconds(5f);
        Assert.Equal(1, loads);
    }
}
