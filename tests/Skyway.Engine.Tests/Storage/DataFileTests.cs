/*
 * Checks DataFile against real entries in a fresh temporary folder, which Dispose deletes after
 * each test. The first theory puts something at FilePath, reads it once and compares the verdict,
 * the bytes and the wording of the problem. The other two tests follow a damaged file further:
 * TryMoveAside either fails, after which Write must leave the old content alone, or succeeds under
 * a free name, after which Write may create a new file. Names holding a time stamp are made
 * predictable with FixedClock.
 */
using Skyway.Engine.Storage;

namespace Skyway.Engine.Tests.Storage;

/// <summary>What a data file reads and what it calls damage, and a damaged file that cannot be moved aside.</summary>
[Collection(MachineCollection.Name)]
public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// Small enough to test the edge with tiny arrays: 64 bytes are read, 65 are damage.
    /// </summary>
    private const long Limit = 64;

    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-datafile").FullName;

    private string FilePath => Path.Combine(_dir, "data.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, DataFileRead, string> Entries()
    {
        var cases = new TheoryData<string, DataFileRead, string>
        {
            { "nothing", DataFileRead.Missing, "" },
            { "a file at the limit", DataFileRead.Read, "" },
            { "a folder", DataFileRead.Unreadable, "folder" },
        };
        // The rows below, the links and the oversized file, run only off Windows.
        if (OperatingSystem.IsWindows()) return cases;
        cases.Add("a link to a file", DataFileRead.Read, "");
        cases.Add("a link to nothing", DataFileRead.Missing, "");
        cases.Add("a link to a folder", DataFileRead.Unreadable, "folder");
        cases.Add("a link to itself", DataFileRead.Damaged, "loop");
        cases.Add("a file one byte over the limit", DataFileRead.Damaged, "larger than");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_a_plain_file_within_the_limit_is_read_a_link_is_followed_to_one(string what, DataFileRead expected, string phrase)
    {
        string elsewhere = Path.Combine(_dir, "elsewhere");
        // Exactly 64 bytes of 'x', which is not JSON: a Read verdict depends on the kind and size
        // of the file, not on what it says.
        byte[] content = new byte[Limit];
        Array.Fill(content, (byte)'x');
        // "nothing" has no case here, so FilePath stays absent for it.
        switch (what)
        {
            case "a file at the limit": File.WriteAllBytes(FilePath, content); break;
            case "a file one byte over the limit": File.WriteAllBytes(FilePath, [.. content, (byte)'x']); break;
            case "a folder": Directory.CreateDirectory(FilePath); break;
            case "a link to a file": File.WriteAllBytes(elsewhere, content); File.CreateSymbolicLink(FilePath, elsewhere); break;
            case "a link to nothing": File.CreateSymbolicLink(FilePath, elsewhere); break;
            case "a link to a folder": Directory.CreateDirectory(elsewhere); File.CreateSymbolicLink(FilePath, elsewhere); break;
            case "a link to itself": File.CreateSymbolicLink(FilePath, FilePath); break;
        }

        var verdict = new DataFile(FilePath, Limit).Read(out byte[] bytes, out string? problem);

        Assert.Equal(expected, verdict);
        // When nothing is read, the out array must be empty rather than null, since Assert.Empty
        // fails on null.
        if (expected == DataFileRead.Read) Assert.Equal(content, bytes);
        else Assert.Empty(bytes);
        // Rows with an empty phrase, those that end in Read or Missing, leave the problem text
        // unchecked.
        if (phrase.Length > 0) Assert.Contains(phrase, problem);
    }

    public static TheoryData<string> Unmovable()
    {
        var cases = new TheoryData<string> { "a rename that is refused" };
        if (SpecialFiles.CanMakeImmutable) cases.Add("an immutable file");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unmovable))]
    public void A_damaged_file_that_cannot_be_renamed_is_tried_once_never_copied_and_never_written_over(string how)
    {
        File.WriteAllText(FilePath, "{\"a\": tru");
        int renames = 0;
        // Stays null for the immutable file, so DataFile does its own rename there and the file
        // system refuses it.
        RenameAside? refuse = null;
        // The delegate stands in for the rename: it counts its calls and reports a failure with
        // taken set to false, meaning the target name is not the obstacle. Trying further names
        // would be pointless, hence the count of 1 below.
        if (how == "an immutable file") SpecialFiles.SetImmutable(FilePath, true);
        else refuse = (string _, string _, out bool taken) => { renames++; taken = false; return "Operation not permitted"; };
        try
        {
            var file = new DataFile(FilePath, Limit, rename: refuse);

            Assert.False(file.TryMoveAside(out _, out string? error));

            Assert.Contains("not permitted", error);
            Assert.True(file.LeftInPlace);
            // Once the move has failed, the damaged file is the only copy of its data, so Write
            // must return Skipped instead of replacing it.
            Assert.Equal(DataFileWrite.Skipped, file.Write("{}"u8));
            Assert.Equal([FilePath], Directory.GetFileSystemEntries(_dir)); // no copy under any name
            Assert.Equal("{\"a\": tru", File.ReadAllText(FilePath));
            if (refuse is not null) Assert.Equal(1, renames);
        }
        finally
        {
            // The flag has to be cleared even after a failed assertion, or Dispose could not
            // delete the folder.
            if (how == "an immutable file") SpecialFiles.SetImmutable(FilePath, false);
        }
    }

    [Fact]
    public void A_taken_name_moves_on_to_the_next_and_the_damaged_file_keeps_its_kind()
    {
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 890, TimeSpan.Zero));
        string first = FilePath + ".damaged-20250304-050607-890";
        // The first two candidate names are occupied, by a folder and by a dangling link, so the
        // move must arrive at "-3".
        Directory.CreateDirectory(first);
        File.CreateSymbolicLink(first + "-2", Path.Combine(_dir, "nowhere")); // dangling, yet a name in use
        // Endless when followed: a reader that did not check the kind or cap the size would never
        // finish.
        File.CreateSymbolicLink(FilePath, "/dev/zero");

        var file = new DataFile(FilePath, Limit, clock);
        Assert.Equal(DataFileRead.Damaged, file.Read(out _, out _));
        Assert.True(file.TryMoveAside(out string aside, out _));

        Assert.Equal(first + "-3", aside);
        Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget); // the link itself, renamed
        Assert.False(File.Exists(FilePath));
        Assert.False(file.LeftInPlace);
        // With the path free again, Write makes a plain file there; it does not write through the
        // old link.
        Assert.Equal(DataFileWrite.Written, file.Write("{}"u8));
        Assert.Equal("{}", File.ReadAllText(FilePath));
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// A clock that stands still turns 05:06:07.890 on 4 March 2025 into the suffix
        /// 20250304-050607-890.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }
}
