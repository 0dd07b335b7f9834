/*
 * Checks the player's choices between races: the running series, the lock messages, the play type
 * and the car. Each test acts through Selection and then looks at the raw keys, or plants a raw
 * value and asks Selection about it. Only the series test uses a folder, because it counts file
 * writes and reads the result again from disk.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class SelectionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-selection").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_series_goes_on_with_its_level_and_its_flag_in_one_write_and_ends_on_its_own()
    {
        var store = PreferencesStore.InFolder(_dir, new DiagnosticLog());
        var selection = new Selection(store);
        Assert.False(selection.SeriesContinues);
        int writes = 0;
        store.AfterTemporaryFileWritten = _ => writes++;

        // Level and flag have to share one write: a stop between two writes could leave the flag
        // raised with the level of an earlier series.
        selection.ContinueSeries(4);

        Assert.Equal(1, writes);
        var reread = PreferencesStore.InFolder(_dir, new DiagnosticLog());
        Assert.Equal((1, 4), (reread.GetInt("MultiNext"), reread.GetInt("multilvlnimbar")));
        Assert.Equal(4, new Selection(reread).SeriesLevel);

        // Ending lowers the flag alone; the level 4 stays stored.
        selection.EndSeries();
        Assert.False(selection.SeriesContinues);
        Assert.Equal((0, 4), (store.GetInt("MultiNext"), store.GetInt("multilvlnimbar")));
        // Any value but 0 counts as a running series, even a negative one.
        store.SetInt("MultiNext", -3);
        Assert.True(selection.SeriesContinues);
    }

    [Theory]
    [InlineData(PlayType.Career, "carrier_msg_hide", "multi_msg_hide")]
    [InlineData(PlayType.Multiplayer, "multi_msg_hide", "carrier_msg_hide")]
    public void A_lock_message_s_guard_lets_one_tap_through_until_it_is_lowered(int playType, string guard, string other)
    {
        var store = new PreferencesStore(null, new DiagnosticLog());
        var selection = new Selection(store);
        // The first call raises the guard from 0 to 1 and returns true; the second finds it raised
        // and returns false. The other play type's guard stays 0.
        Assert.True(selection.TryRaiseLockMessage(playType));
        Assert.Equal((1, 0), (store.GetInt(guard), store.GetInt(other)));
        Assert.False(selection.TryRaiseLockMessage(playType));

        selection.LowerLockMessage(playType);
        Assert.Equal(0, store.GetInt(guard));
        store.SetInt(guard, 5); // any value but 0 holds the message back
        Assert.False(selection.TryRaiseLockMessage(playType));
        // A refused call leaves the 5 as it was and does not set it to 1.
        Assert.Equal(5, store.GetInt(guard));
    }

    [Fact]
    public void The_play_type_and_the_car_are_stored_as_chosen()
    {
        var store = new PreferencesStore(null, new DiagnosticLog());
        var selection = new Selection(store);
        selection.ChoosePlayType(PlayType.Multiplayer);
        selection.ChooseCar(7);
        Assert.Equal((2, 7), (store.GetInt("ModeType"), store.GetInt("SelectedVehicleIndex")));
        Assert.Equal((PlayType.Multiplayer, 7), (selection.PlayType, selection.Car));
        // Free drive has no lock message, so asking for one throws and does not return false.
        Assert.Throws<ArgumentOutOfRangeException>(() => selection.TryRaiseLockMessage(PlayType.FreeDrive));
    }
}
