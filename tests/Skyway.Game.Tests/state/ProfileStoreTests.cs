/*
 * Checks the player's profile against the keys it is stored under. The confirm test counts file
 * writes on a store in a temporary folder and reads the result from a second store; the other test
 * looks at the raw keys directly.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

public sealed class ProfileStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-profile").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(null, "Ana")]
    [InlineData("Player001", "Player001")]
    public void The_confirm_stores_the_name_and_the_set_up_in_one_write(string? nameIfIncomplete, string stored)
    {
        var store = PreferencesStore.InFolder(_dir, new DiagnosticLog());
        var profile = new Profile(store);
        profile.Rename("Ana");
        Assert.False(profile.IsSetUp);
        // Counting starts after Rename, so that only the writes of Confirm are counted.
        int writes = 0;
        store.AfterTemporaryFileWritten = _ => writes++;

        // Null keeps the chosen Ana. A name passed in replaces it even though one is set, so the
        // caller decides whether the profile is incomplete.
        profile.Confirm(nameIfIncomplete);

        Assert.Equal(1, writes);
        var reread = new Profile(PreferencesStore.InFolder(_dir, new DiagnosticLog()));
        Assert.Equal(stored, reread.Name);
        Assert.True(reread.IsSetUp);
    }

    [Fact]
    public void The_pictures_and_the_name_live_under_the_profile_keys()
    {
        var store = new PreferencesStore(null, new DiagnosticLog());
        var profile = new Profile(store);
        Assert.Equal("", profile.Name);
        profile.ChooseAvatar(4);
        profile.ChooseFlag(9);
        // A null name is accepted and does not throw.
        profile.Rename(null);
        Assert.Equal((4, 9, ""), (store.GetInt("Avatar"), store.GetInt("Flag"), store.GetString("Name")));
        Assert.Equal((4, 9), (profile.Avatar, profile.Flag));

        store.SetInt("ProfileSetUp", 2); // a hand-edited store: anything but 0 is set up
        Assert.True(profile.IsSetUp);
    }
}
