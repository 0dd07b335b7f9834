/*
 * Checks how the sound and music switches are kept as integers, where 0 means on and 1 means off.
 * The tests go both ways: raw values read through AudioSwitches, and switches set and read back as
 * raw values.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class AudioSwitchesTests
{
    private readonly PreferencesStore _store = new(null, new DiagnosticLog());

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void The_stored_switches_read_inverted_and_a_stray_value_is_neither(int? stored, bool? on)
    {
        // A null row leaves both keys unwritten: a missing key has to read as on.
        if (stored is { } value)
        {
            _store.SetInt("Sound", value);
            _store.SetInt("Music", value);
        }
        var switches = new AudioSwitches(_store);
        Assert.Equal(on, switches.Sound);
        Assert.Equal(on, switches.Music);
        // SoundOn folds three states into two: a stray 2 reads as null in Sound and as false here.
        Assert.Equal(on == true, switches.SoundOn);
    }

    [Fact]
    public void Each_switch_writes_its_own_key_and_the_menu_s_index_goes_in_as_it_comes()
    {
        var switches = new AudioSwitches(_store);
        switches.SetSound(false);
        Assert.Equal(1, _store.GetInt("Sound"));
        // One key in the store shows that setting the sound did not touch the music.
        Assert.Equal(1, _store.Count);
        switches.SetMusic(false);
        Assert.Equal(1, _store.GetInt("Music"));
        switches.SetSound(true);
        switches.SetMusic(true);
        Assert.Equal((0, 0), (_store.GetInt("Sound"), _store.GetInt("Music")));

        // 7 is stored as given, neither refused nor clamped, and then reads as neither on nor off.
        switches.SetSoundValue(7);
        Assert.Equal(7, _store.GetInt("Sound"));
        Assert.Null(switches.Sound);
        Assert.True(switches.Music);
    }
}
