using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.race;
using Skyway.Game.records;

namespace Skyway.Game.Tests.state;

/// <summary>
/// A won race writes two files: its progress (counter and coins) to prefs.json and its record to
/// records.json. A kill at any of the win's writes, and the next start, leave both or neither.
/// The kill is played by every file write from the k-th on failing, for every k the win reaches.
/// </summary>
public sealed class WinWriteTests : IDisposable
{
    private const int CoinsBefore = 100;

    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-win").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string RecordsFile => Path.Combine(_dir, RecordBook.FileName);

    /// <summary>Wins level 3 of career mode 1 from a fresh start with every write from the
    /// <paramref name="killAt"/>-th on killed; the files the win wrote (or tried to), in order.</summary>
    private List<string> WinKilledAt(int killAt, out string course)
    {
        using var game = new RaceFixture(dataDirectory: _dir).Launch("career:1:3");
        game.Store.SetInt("TotalEarning", CoinsBefore);
        var records = game.Race.GetComponent<RaceRecords>()!;
        course = records.Course!.Name;
        game.Host.StepSeconds(1f);
        game.EnterWithCar("Finish"); // the clock stands; the win comes 0.6 s later

        var written = new List<string>();
        void Write(string temporary)
        {
            string name = Path.GetFileName(temporary);
            written.Add(name[..name.IndexOf('.', name.IndexOf('.') + 1)]);
            if (written.Count >= killAt) throw new SimulatedKill();
        }
        game.Store.AfterTemporaryFileWritten = Write;
        records.Book.Files.AfterTemporaryFileWritten = Write;
        try { game.Race.LevelComplete(); }
        catch (SimulatedKill) { }
        return written;
    }

    [Fact]
    public void A_kill_at_any_write_of_a_win_leaves_its_coins_and_its_record_together_or_neither()
    {
        string course = "";
        List<string> whole = [];
        for (int killAt = 1; killAt < 10; killAt++)
        {
            foreach (var entry in Directory.GetFileSystemEntries(_dir))
                if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true); else File.Delete(entry);
            var written = WinKilledAt(killAt, out course);
            bool killed = written.Count >= killAt;

            using var next = TestGame.Start(1, _dir);
            bool progress = next.Store.GetInt("LevelsCompletedMode1") == 3;
            bool record = RecordBook.Of(next).Get(course) is not null;
            Assert.True(progress == record, $"killed at write {killAt} of {string.Join(", ", written)}: progress {progress}, record {record}");
            if (progress) Assert.InRange(next.Store.GetInt("TotalEarning"), CoinsBefore + 400, CoinsBefore + 499);
            else Assert.Equal(CoinsBefore, next.Store.GetInt("TotalEarning"));
            // Only a kill before anything is on disk loses the win; the next start settles what it carried.
            Assert.Equal(killAt > 1, progress);
            if (File.Exists(RecordsFile)) Assert.DoesNotContain("pendingProgress", File.ReadAllText(RecordsFile));
            if (killed) continue;
            whole = written;
            break;
        }
        // The record goes first, carrying the progress; then the ghost, the progress, and the record again without it.
        Assert.Equal([RecordBook.FileName, Path.GetFileName(RecordBook.GhostPath(course)), PreferencesStore.FileName, RecordBook.FileName], whole);
    }

    [Theory]
    [InlineData(CoinsBefore, 2, CoinsBefore + 450, 3, true)] // the progress never reached its file
    [InlineData(CoinsBefore + 450, 3, CoinsBefore + 450, 3, false)] // it did; the kill came after
    [InlineData(CoinsBefore + 450 - 300, 3, CoinsBefore + 450 - 300, 3, false)] // it did, and the player spent since
    public void The_next_start_gives_the_store_only_the_progress_it_never_got(int coins, int level, int coinsAfter, int levelAfter, bool restored)
    {
        var log = new DiagnosticLog();
        var store = PreferencesStore.InFolder(_dir, log);
        using (store.BeginBatch())
        {
            store.SetInt("TotalEarning", coins);
            store.SetInt("LevelsCompletedMode1", level);
        }
        File.WriteAllText(RecordsFile, """
            {"version": 1, "courses": {"career-1-03": {"best": 20.5, "medal": "gold", "splits": []}},
             "pendingProgress": [{"key": "TotalEarning", "before": 100, "after": 550},
                                 {"key": "LevelsCompletedMode1", "before": 2, "after": 3}]}
            """);

        var book = new RecordBook(new RecordFiles(_dir, log), log, store);

        Assert.Equal((coinsAfter, levelAfter), (store.GetInt("TotalEarning"), store.GetInt("LevelsCompletedMode1")));
        var reopened = PreferencesStore.InFolder(_dir, new DiagnosticLog());
        Assert.Equal((coinsAfter, levelAfter), (reopened.GetInt("TotalEarning"), reopened.GetInt("LevelsCompletedMode1")));
        Assert.Equal(restored, log.Recent.Any(l => l.Contains("its progress is restored")));
        Assert.Equal(20.5, book.Get("career-1-03")!.Best);
        Assert.DoesNotContain("pendingProgress", File.ReadAllText(RecordsFile));
    }

    private sealed class SimulatedKill : Exception;
}
