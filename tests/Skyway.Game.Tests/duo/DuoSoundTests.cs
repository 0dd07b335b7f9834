using Skyway.Engine.Audio;
using Skyway.Game.duo;
using Skyway.Game.state;
using Xunit.Abstractions;

namespace Skyway.Game.Tests.duo;

/// <summary>A two-player race sounds as loud as a one-player race: two engines, each at its share,
/// make about the level of one car and its rival; side by side, each engine is on its player's side.</summary>
public sealed class DuoSoundTests(ITestOutputHelper output)
{
    [Fact]
    public void Two_engines_sound_about_as_loud_as_a_one_player_race()
    {
        double one = OnePlayer(), two = TwoPlayers(SplitLayout.TopBottom);
        output.WriteLine($"one player {one:0.0} dB, two players {two:0.0} dB");
        Assert.InRange(two - one, -3.0, 3.0);
    }

    [Theory]
    [InlineData(SplitLayout.SideBySide, 0, true)]
    [InlineData(SplitLayout.SideBySide, 1, true)]
    [InlineData(SplitLayout.TopBottom, 0, false)]
    public void Side_by_side_each_engine_is_heard_on_its_player_s_side(SplitLayout layout, int player, bool sided)
    {
        OfflineMix? mix = null;
        using var game = new DuoFixture(DuoCourse.MultiLevel(1), before: host =>
        {
            PlayerSettings.Of(host).Change(s => s with { SplitScreen = layout });
            mix = new OfflineMix();
            host.Services.Audio.Backend = mix;
        });
        // Only this player's engine sounds.
        var sources = new List<AudioSource>();
        foreach (var root in game.Host.ActiveScene!.Roots) root.GetComponentsInChildren(sources, includeInactive: true);
        foreach (var source in sources) source.Mute = source != game.Race.racers[player].Controller.engineSound;
        // Heard from when the rest has faded out.
        game.Host.StepSeconds(0.5f);
        mix!.Clear();
        game.Host.StepSeconds(3f);
        double left = Loudness.Decibels(Loudness.Rms(mix.Left)), right = Loudness.Decibels(Loudness.Rms(mix.Right));
        double toward = player == 0 ? left - right : right - left;
        if (sided) Assert.True(toward > 6, $"player {player + 1}'s engine is only {toward:0.0} dB louder on their side");
        else Assert.InRange(left - right, -0.5, 0.5);
    }

    private static double OnePlayer()
    {
        using var race = new RaceFixture();
        var mix = race.Hear();
        race.Launch("multi:1", car: 0, autopilot: true);
        return Level(race.Host, mix);
    }

    private static double TwoPlayers(SplitLayout layout)
    {
        OfflineMix? mix = null;
        using var game = new DuoFixture(DuoCourse.MultiLevel(1), car1: 0, car2: 5, autopilot: true, before: host =>
        {
            PlayerSettings.Of(host).Change(s => s with { SplitScreen = layout });
            mix = new OfflineMix();
            host.Services.Audio.Backend = mix;
        });
        return Level(game.Host, mix!);
    }

    // The countdown and the first seconds of driving, in decibels.
    private static double Level(Skyway.Engine.Core.HeadlessHost host, OfflineMix mix)
    {
        host.StepSeconds(14f);
        return Loudness.Decibels(Loudness.Rms(mix.Mixed));
    }
}
