/*
 * Checks PreferencesStore, a set of named integers and strings that writes itself to a flat JSON
 * file on each change. Most tests set values or plant a file, open a second store on the same
 * folder as a restart would, and compare what it reads. The file is also parsed independently of
 * the store, so a mistake shared by its reader and writer would show. Damaged files must be kept
 * aside, reported in one log line and replaced by a clean file with the good entries. Interrupted
 * and failing writes are provoked through a hook and an impossible path.
 */
using System.Text;
using System.Text.Json;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

[Collection(MachineCollection.Name)]
public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-prefs").FullName;
    /// <summary>
    /// Created without a path; tests look at its messages through Recent, where an empty list means
    /// the store had nothing to complain about.
    /// </summary>
    private readonly DiagnosticLog _log = new();

    private string PrefsPath => Path.Combine(_dir, PreferencesStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each call builds a store that loads the file afresh. A test passes its own log to see only
    /// the messages of that store.
    /// </summary>
    private PreferencesStore Open(DiagnosticLog? log = null) => PreferencesStore.InFolder(_dir, log ?? _log);

    /// <summary>Reads prefs.json strictly: a flat object of 32-bit integers and strings, no duplicate key.</summary>
    private Dictionary<string, object> ReadFileStrictly()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            // A fraction or a number beyond 32 bits fails the guard of the first arm and ends in
            // the exception, like any other kind of value.
            object value = property.Value.ValueKind switch
            {
                JsonValueKind.Number when property.Value.TryGetInt32(out int n) => n,
                JsonValueKind.String => property.Value.GetString()!,
                _ => throw new Xunit.Sdk.XunitException($"{property.Name} holds {property.Value.GetRawText()}"),
            };
            // JsonDocument enumerates repeated names one by one, so a duplicate surfaces here
            // instead of being overwritten.
            Assert.True(result.TryAdd(property.Name, value), $"{property.Name} appears twice");
        }
        return result;
    }

    /// <summary>
    /// Tells the types apart by value: a non-empty string counts as a string, everything else is
    /// read as an integer. A stored empty string would therefore appear as 0, so expected contents
    /// must not include one.
    /// </summary>
    private static Dictionary<string, object> Contents(PreferencesStore store) =>
        store.Keys.ToDictionary(k => k, k => store.GetString(k) is { Length: > 0 } s ? (object)s : store.GetInt(k), StringComparer.Ordinal);

    /// <summary>
    /// Covers the empty string, text outside ASCII, a character that needs a surrogate pair, and
    /// characters JSON has to escape, the NUL among them.
    /// </summary>
    private static readonly string[] Strings = ["", "Player001", "héllo wörld ✓ 日本語 🚗", "quote \" backslash \\ slash / tab \t newline \n nul \0 <b>&amp;</b>"];
    private static readonly int[] Ints = [0, 1, -1, 1200, int.MinValue, int.MaxValue];

    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder_and_the_file_is_flat_json()
    {
        var store = Open();
        for (int i = 0; i < Ints.Length; i++) store.SetInt($"Int{i}", Ints[i]);
        for (int i = 0; i < Strings.Length; i++) store.SetString($"Str{i}", Strings[i]);
        store.SetInt("name", 7); // keys are case-sensitive
        store.SetString("Name", "Ana");
        store.SetInt("Later", 1);
        store.SetInt("Later", 2); // overwriting a value

        // There is no save call before this: the setters alone must have brought the file up to
        // date.
        var onDisk = ReadFileStrictly();
        // 6 integers, 4 strings, and the three keys name, Name and Later, making 13; the second
        // write to Later adds none.
        Assert.Equal(Ints.Length + Strings.Length + 3, onDisk.Count);
        Assert.Equal(2, onDisk["Later"]);
        Assert.Equal("Ana", onDisk["Name"]);
        Assert.Equal(7, onDisk["name"]);

        var again = Open();
        for (int i = 0; i < Ints.Length; i++) Assert.Equal(Ints[i], again.GetInt($"Int{i}"));
        for (int i = 0; i < Strings.Length; i++) Assert.Equal(Strings[i], again.GetString($"Str{i}"));
        Assert.Equal(7, again.GetInt("name"));
        Assert.Equal(2, again.GetInt("Later"));
        Assert.Equal("Ana", again.GetString("Name"));
        // Str0 is empty and would read the same if it were missing, so only the count shows that
        // it was kept.
        Assert.Equal(onDisk.Count, again.Count);
        Assert.Empty(_log.Recent);
        // No temporary file and no damaged copy is left next to the preferences.
        Assert.Equal([PreferencesStore.FileName], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void Absent_keys_read_zero_or_empty_and_a_missing_file_is_a_fresh_store()
    {
        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.Equal(0, store.GetInt("TotalEarning"));
        Assert.Equal("", store.GetString("Name"));
        Assert.False(File.Exists(PrefsPath)); // reading writes nothing
        Assert.Empty(_log.Recent);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("file")]
    public void A_key_holds_one_type_and_reading_the_other_type_gives_the_absent_value(string? where)
    {
        // A null path gives a store that lives in memory only; both kinds must follow the same
        // rules.
        PreferencesStore Make() => where is null ? new PreferencesStore(null, _log) : Open();
        var store = Make();
        store.SetString("a", "text");
        Assert.Equal(0, store.GetInt("a"));
        store.SetInt("a", 5); // the string is replaced
        Assert.Equal(5, store.GetInt("a"));
        Assert.Equal("", store.GetString("a"));
        store.SetInt("b", 9);
        store.SetString("b", "nine"); // the integer is replaced
        Assert.Equal("nine", store.GetString("b"));
        Assert.Equal(0, store.GetInt("b"));
        // One entry per key: changing the type replaces the entry rather than adding a second one.
        Assert.Equal(2, store.Count);

        // Without a file there is nothing to reopen, so the in-memory case ends here.
        if (where is null)
        {
            Assert.Null(store.FilePath);
            Assert.Empty(Directory.GetFiles(_dir));
            return;
        }
        Assert.Equal(new Dictionary<string, object> { ["a"] = 5, ["b"] = "nine" }, ReadFileStrictly());
        var again = Make();
        Assert.Equal(5, again.GetInt("a"));
        Assert.Equal("", again.GetString("a"));
        Assert.Equal("nine", again.GetString("b"));
        Assert.Equal(0, again.GetInt("b"));
    }

    [Fact]
    public void A_lone_surrogate_is_stored_as_a_replacement_character()
    {
        var store = Open();
        // Half of a surrogate pair has no UTF-8 form. It is replaced when set, so the running
        // store already returns what a later one will load.
        store.SetString("Name", "a\uD800b");
        Assert.Equal("a\uFFFDb", store.GetString("Name"));
        Assert.Equal("a\uFFFDb", Open().GetString("Name"));
    }

    [Fact]
    public void Reads_do_not_allocate()
    {
        var store = new PreferencesStore(null, _log);
        store.SetInt("TotalEarning", 400);
        store.SetString("Name", "Ana");
        long sum = 0;
        // Runs the calls once before measuring, so that one-time costs of first use are not
        // counted.
        for (int i = 0; i < 10; i++) sum += store.GetInt("TotalEarning") + store.GetInt("absent") + store.GetString("Name").Length;
        // Counts this thread only, so tests running in parallel cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) sum += store.GetInt("TotalEarning") + store.GetInt("absent") + store.GetString("Name").Length + store.GetString("x").Length;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Uses the sum, so the reads have a visible result; each pass adds 400 + 0 + 3 = 403.
        Assert.True(sum > 0);
    }

    /// <summary>
    /// Damage comes in two kinds. Broken syntax ends the reading, so only entries completed before
    /// it survive: in the row with "b" 2, a is kept and c is lost. A well-formed value of the wrong
    /// kind costs just its own entry, so z after "bad" is still kept, even past a nested array or
    /// object. For a repeated key the last value wins.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // content, the good entries the store must start from (k=v, v a number or 's'-quoted), a phrase of the log line
        { "", "", "empty" },
        { "  \n", "", "empty" },
        { "{\"a\": 1, \"b\": \"x\", \"c\": 3,", "a=1 b='x' c=3", "truncated" },
        { "{\"a\": 1, \"b\": \"x\", \"c\": 12", "a=1 b='x'", "truncated" }, // 12 may be the start of 1200
        { "{\"a\": 1, \"b\": \"xy", "a=1", "truncated" },
        { "{\"a\": 1, \"b\":", "a=1", "truncated" },
        { "{\"a\": 1, \"b\": \"x\", \"c\": [1, 2,", "a=1 b='x'", "truncated" },
        { "{\"a\": 1, \"b\": \"x\"} trailing", "a=1 b='x'", "unexpected data after the object" },
        { "hello world", "", "not valid JSON" },
        { "{\"a\": 1, \"b\" 2, \"c\": 3}", "a=1", "not valid JSON after 1 entry" },
        { "{\"a\": 1, // comment\n \"b\": 2}", "a=1", "not valid JSON" },
        { "[1, 2]", "", "not a JSON object" },
        { "42", "", "not a JSON object" },
        { "\"text\"", "", "not a JSON object" },
        { "null", "", "not a JSON object" },
        { "{\"a\": 1, \"bad\": true, \"z\": \"s\"}", "a=1 z='s'", "\"bad\": a boolean" },
        { "{\"a\": 1, \"bad\": false, \"z\": \"s\"}", "a=1 z='s'", "\"bad\": a boolean" },
        { "{\"a\": 1, \"bad\": null, \"z\": \"s\"}", "a=1 z='s'", "\"bad\": null" },
        { "{\"a\": 1, \"bad\": [1, {\"x\": 2}], \"z\": \"s\"}", "a=1 z='s'", "\"bad\": an array" },
        { "{\"a\": 1, \"bad\": {\"x\": [2]}, \"z\": \"s\"}", "a=1 z='s'", "\"bad\": an object" },
        { "{\"a\": 1, \"bad\": 1.5, \"z\": \"s\"}", "a=1 z='s'", "1.5 is not an integer" },
        { "{\"a\": 1, \"bad\": 2.0, \"z\": \"s\"}", "a=1 z='s'", "2.0 is not an integer" },
        { "{\"a\": 1, \"bad\": 1e3, \"z\": \"s\"}", "a=1 z='s'", "1e3 is not an integer" },
        { "{\"a\": 1, \"bad\": 2147483648, \"z\": \"s\"}", "a=1 z='s'", "2147483648 is outside the 32-bit" },
        { "{\"a\": 1, \"bad\": -2147483649, \"z\": \"s\"}", "a=1 z='s'", "-2147483649 is outside the 32-bit" },
        { "{\"a\": 1, \"bad\": 99999999999999999999999, \"z\": \"s\"}", "a=1 z='s'", "outside the 32-bit" },
        { "{\"a\": 1, \"bad\": \"\\ud800\", \"z\": \"s\"}", "a=1 z='s'", "\"bad\": the string is not valid text" },
        { "{\"a\": 1, \"a\": 2}", "a=2", "more than once" },
        { "{\"t\": true, \"a\": 1, \"n\": null, \"f\": 0.5, \"z\": \"s\", \"o\": {}}", "a=1 z='s'", "\"o\": an object" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_reported_once_and_every_good_entry_is_kept(string content, string good, string phrase)
    {
        byte[] original = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, original);
        // Turns "a=1 b='x'" into the integer 1 under a and the string x under b. Removing empty
        // parts makes "" an empty dictionary. Values cannot contain a space or an equals sign in
        // this notation.
        var expected = good.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => p[1].StartsWith('\'') ? (object)p[1].Trim('\'') : int.Parse(p[1]), StringComparer.Ordinal);

        var store = Open();

        // One line per damaged file, however many of its entries are bad.
        var line = Assert.Single(_log.Recent);
        Assert.Contains(PrefsPath, line);
        Assert.Contains("damaged", line);
        Assert.Contains(phrase, line);
        Assert.Equal(expected, Contents(store));

        var damaged = Assert.Single(Directory.GetFiles(_dir, PreferencesStore.FileName + ".damaged-*"));
        // Date, time and milliseconds, and then the end of the name: a first copy gets no "-2".
        Assert.Matches(@"\.damaged-\d{8}-\d{6}-\d{3}$", damaged);
        Assert.Contains(damaged, line);
        // The copy holds the exact bytes found, including the parts the store could not use.
        Assert.Equal(original, File.ReadAllBytes(damaged));

        // The good entries are written back as a clean file that a new store reads without complaint.
        Assert.Equal(expected, ReadFileStrictly());
        // The shared log already holds the damage line, so a second one is needed to show that the
        // clean file causes none.
        using var log = new DiagnosticLog();
        Assert.Equal(expected, Contents(Open(log)));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_damage_too()
    {
        // The bytes FF and FE occur nowhere in valid UTF-8, so the content is put together from
        // bytes instead of being encoded from a string.
        File.WriteAllBytes(PrefsPath, [.. "{\"a\": 1, \"s\": \""u8, 0xFF, 0xFE, .. "\", \"z\": \"s\"}"u8]);
        var store = Open();
        Assert.Contains("damaged", Assert.Single(_log.Recent));
        // Only the entry with the bad bytes is lost; reading goes on to z.
        Assert.Equal(new Dictionary<string, object> { ["a"] = 1, ["z"] = "s" }, Contents(store));
        Assert.Single(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    [Fact]
    public void A_damaged_copy_never_overwrites_an_earlier_one()
    {
        // Both damaged files get the same time stamp, which forces the clash of names.
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 890, TimeSpan.Zero));
        File.WriteAllText(PrefsPath, "{\"a\": 1, \"b\": tru");
        // Constructing the store is enough to move the damaged file aside and write a clean one,
        // so the instance is not needed.
        _ = new PreferencesStore(PrefsPath, _log, clock);
        File.WriteAllText(PrefsPath, "{\"a\": 2, \"b\": fals");
        var store = new PreferencesStore(PrefsPath, _log, clock);

        Assert.Equal(2, store.GetInt("a"));
        string first = PrefsPath + ".damaged-20250304-050607-890";
        Assert.Equal("{\"a\": 1, \"b\": tru", File.ReadAllText(first));
        Assert.Equal("{\"a\": 2, \"b\": fals", File.ReadAllText(first + "-2"));
        // One line for each of the two damaged files.
        Assert.Equal(2, _log.Recent.Count);
    }

    [Fact]
    public void A_kill_between_writing_the_temporary_file_and_the_rename_loses_nothing()
    {
        var store = Open();
        store.SetInt("TotalEarning", 1200);
        store.SetString("Name", "Ana");
        string temp = "";
        // The hook runs when the temporary file is complete but has not yet replaced prefs.json;
        // throwing there stops the write between the two steps.
        store.AfterTemporaryFileWritten = path => { temp = path; throw new SimulatedKill(); };

        // The exception has to come out of SetInt; if the store treated it as an ordinary failed
        // write, no kill would be simulated.
        Assert.Throws<SimulatedKill>(() => store.SetInt("TotalEarning", 1700));
        Assert.Contains("1700", File.ReadAllText(temp)); // the new file was complete, only the rename was missing
        Assert.StartsWith(PrefsPath + ".", temp);
        Assert.Contains($".{Environment.ProcessId}-", Path.GetFileName(temp)); // this process's own temporary name

        // A kill ends the process: its temporary file is then a dead process's leftover.
        string leftover = temp.Replace($".{Environment.ProcessId}-", $".{DeadProcessId()}-", StringComparison.Ordinal);
        // The process id in the name marks whose file it is. This test process is still running,
        // so the name is changed to an id that is no longer in use.
        File.Move(temp, leftover);
        temp = leftover;
        var again = Open();
        // Still the value before the interrupted write, because prefs.json is only ever replaced
        // by the rename.
        Assert.Equal(1200, again.GetInt("TotalEarning"));
        Assert.Equal("Ana", again.GetString("Name"));
        Assert.Equal(2, again.Count);
        Assert.Empty(_log.Recent);
        Assert.False(File.Exists(temp)); // the leftover is cleared away
        // The interrupted write must not stand in the way of the next one.
        again.SetInt("TotalEarning", 1700);
        Assert.Equal(1700, Open().GetInt("TotalEarning"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_the_value_stays_in_memory()
    {
        // A plain file used as a folder: nothing can be created below it, whatever rights the test
        // runs with.
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new PreferencesStore(Path.Combine(blocker, PreferencesStore.FileName), _log);

        store.SetInt("TotalEarning", 5);
        // The second write fails like the first but must not add another line to the log.
        store.SetInt("TotalEarning", 6);
        Assert.Equal(6, store.GetInt("TotalEarning"));
        var line = Assert.Single(_log.Recent);
        Assert.Contains("cannot write", line);
    }

    /// <summary>A process id that no running process has.</summary>
    private static int DeadProcessId()
    {
        // Runs the short command true to its end; its id is still readable from the Process object
        // afterwards.
        using var child = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("true") { UseShellExecute = false })!;
        child.WaitForExit();
        return child.Id;
    }

    /// <summary>
    /// A type of its own, so Assert.Throws can only be satisfied by the exception from the hook.
    /// </summary>
    private sealed class SimulatedKill : Exception;

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
