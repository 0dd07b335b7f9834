using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Storage;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.Tests;

/// <summary>
/// Every file the game keeps (the progress, the settings, the records, a ghost) against what a
/// hostile or unlucky player leaves in its place: the game starts at once on defaults, says so in
/// one line, keeps the odd file aside (a ghost is only ignored), and saves again to a clean file;
/// a damaged file that cannot be moved aside is never copied and never written over.
/// </summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyway-datafiles").FullName;
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<string, string> Hostile()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds)
            foreach (string special in SpecialFiles.Kinds())
                cases.Add(kind.Name, special);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_that_is_no_plain_file_of_a_sane_size_starts_the_game_at_once_on_defaults_with_one_line(string name, string special)
    {
        var kind = Kinds.Single(k => k.Name == name);
        string path = Path.Combine(_dir, kind.Relative);
        SpecialFiles.Make(special, path, kind.Oversized);

        var owner = SpecialFiles.Within(10, () => kind.Open(_dir, _log, null));

        Assert.True(kind.IsFresh(owner));
        string line = Assert.Single(_log.Recent);
        Assert.Contains(Path.GetFileName(path), line);
        Assert.Contains(SpecialFiles.Phrase(special), line);
        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
        if (kind.MovesAside)
        {
            Assert.Contains("damaged", line);
            Assert.Contains(Path.GetFileName(Assert.Single(aside)), line);
            if (special == SpecialFiles.ZeroLink) Assert.Equal("/dev/zero", new FileInfo(aside[0]).LinkTarget); // the link itself, not what it points to
            if (special == SpecialFiles.Oversized) Assert.Equal(kind.Oversized().Length, new FileInfo(aside[0]).Length);
        }
        else
        {
            Assert.Contains("ignored", line);
            Assert.Empty(aside);
        }

        // The next save goes to a clean file that reads back without a word.
        kind.Change(owner);
        using var quiet = new DiagnosticLog();
        Assert.True(kind.IsChanged(kind.Open(_dir, quiet, null)));
        Assert.Empty(quiet.Recent);
    }

    public static TheoryData<string, string> Unmovable()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds.Where(k => k.MovesAside))
        {
            cases.Add(kind.Name, "a rename that is refused");
            if (SpecialFiles.CanMakeImmutable) cases.Add(kind.Name, "an immutable file");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unmovable))]
    public void A_damaged_file_that_cannot_be_moved_aside_is_left_as_it_is_and_the_game_runs_in_memory(string name, string how)
    {
        var kind = Kinds.Single(k => k.Name == name);
        string path = Path.Combine(_dir, kind.Relative);
        File.WriteAllText(path, kind.Damaged);
        int renames = 0;
        RenameAside? refuse = null;
        if (how == "an immutable file") SpecialFiles.SetImmutable(path, true);
        else refuse = (string _, string _, out bool taken) => { renames++; taken = false; return "Operation not permitted"; };
        try
        {
            var owner = kind.Open(_dir, _log, refuse);
            kind.Change(owner);

            string line = Assert.Single(_log.Recent); // no word of a failed write either: none is tried
            Assert.Contains("moved aside", line);
            Assert.Contains("not permitted", line);
            Assert.True(kind.IsChanged(owner)); // the run goes on in memory
            Assert.Equal(kind.Damaged, File.ReadAllText(path));
            Assert.Equal([path], Directory.GetFileSystemEntries(_dir)); // nothing copied, nothing left over
            if (refuse is not null) Assert.Equal(1, renames);
        }
        finally
        {
            if (how == "an immutable file") SpecialFiles.SetImmutable(path, false);
        }
    }

    private static readonly DataKind[] Kinds = [new Prefs(), new Settings(), new Records(), new GhostOfFree()];

    /// <summary>One of the game's files, through the class that owns it.</summary>
    private abstract class DataKind
    {
        public abstract string Name { get; }

        public abstract string Relative { get; }

        /// <summary>Moved aside when damaged (a ghost is ignored in place, and replaced by the next best).</summary>
        public virtual bool MovesAside => true;

        /// <summary>Content that does not parse.</summary>
        public virtual string Damaged => "{\"version\": 1, \"courses\": {\"free\": {\"best\": 12.5, \"med";

        /// <summary>A file one byte over the limit that would read well without it.</summary>
        public abstract byte[] Oversized();

        public abstract object Open(string folder, DiagnosticLog log, RenameAside? rename);

        public abstract bool IsFresh(object owner);

        public abstract void Change(object owner);

        public abstract bool IsChanged(object owner);

        public override string ToString() => Name;
    }

    private sealed class Prefs : DataKind
    {
        public override string Name => PreferencesStore.FileName;

        public override string Relative => PreferencesStore.FileName;

        public override byte[] Oversized() => SpecialFiles.PaddedJson("{\"TotalEarning\": 99999}", PreferencesStore.MaxFileBytes + 1);

        public override object Open(string folder, DiagnosticLog log, RenameAside? rename) =>
            new PreferencesStore(Path.Combine(folder, Relative), log, TimeProvider.System, rename);

        public override bool IsFresh(object owner) => ((PreferencesStore)owner).Count == 0;

        public override void Change(object owner) => ((PreferencesStore)owner).SetInt("TotalEarning", 5);

        public override bool IsChanged(object owner) => ((PreferencesStore)owner).GetInt("TotalEarning") == 5;
    }

    private sealed class Settings : DataKind
    {
        private readonly Dictionary<object, GameSettings> _current = [];

        public override string Name => SettingsFile.FileName;

        public override string Relative => SettingsFile.FileName;

        public override byte[] Oversized() => SpecialFiles.PaddedJson("{\"MasterVolume\": 0.25}", SettingsFile.MaxBytes + 1);

        public override object Open(string folder, DiagnosticLog log, RenameAside? rename)
        {
            var file = new SettingsFile(Path.Combine(folder, Relative), log, rename: rename);
            _current[file] = file.Load();
            return file;
        }

        public override bool IsFresh(object owner) => _current[owner] == new GameSettings() with { Keys = _current[owner].Keys };

        public override void Change(object owner)
        {
            _current[owner] = _current[owner] with { MasterVolume = 0.5f };
            ((SettingsFile)owner).Save(_current[owner]);
        }

        public override bool IsChanged(object owner) => _current[owner].MasterVolume == 0.5f;
    }

    private sealed class Records : DataKind
    {
        public override string Name => RecordBook.FileName;

        public override string Relative => RecordBook.FileName;

        public override byte[] Oversized() =>
            SpecialFiles.PaddedJson("{\"version\": 1, \"courses\": {\"free\": {\"best\": 12.5, \"medal\": \"gold\", \"splits\": []}}}", RecordFiles.MaxRecordsBytes + 1);

        public override object Open(string folder, DiagnosticLog log, RenameAside? rename) => new RecordBook(new RecordFiles(folder, log, rename: rename), log);

        public override bool IsFresh(object owner) => ((RecordBook)owner).Get("free") is null;

        public override void Change(object owner) => ((RecordBook)owner).RecordWin("free", 11.0, [], authorTime: 12);

        public override bool IsChanged(object owner) => ((RecordBook)owner).Get("free")?.Best == 11.0;
    }

    private sealed class GhostOfFree : DataKind
    {
        public override string Name => "a ghost";

        public override string Relative => RecordBook.GhostPath("free");

        public override bool MovesAside => false;

        // A whole ghost, checksum and all, of more steps than the limit holds.
        public override byte[] Oversized() =>
            GhostFile.Write("free", 0, new byte[(RecordFiles.MaxGhostBytes / GhostFile.SampleBytes + 1) * GhostFile.SampleBytes]);

        // The ghost is read as a race of the course starts.
        public override object Open(string folder, DiagnosticLog log, RenameAside? rename)
        {
            var book = new RecordBook(new RecordFiles(folder, log, rename: rename), log);
            return new Opened(book, book.ReadGhost("free"));
        }

        public override bool IsFresh(object owner) => ((Opened)owner).Ghost is null;

        public override void Change(object owner)
        {
            var recorder = new GhostRecorder();
            for (int i = 0; i < 20; i++) recorder.Record(new Vector3(i, 1f, -2f * i), Quaternion.Identity);
            ((Opened)owner).Book.WriteGhost("free", recorder.ToFile("free", 0)!);
        }

        public override bool IsChanged(object owner) => ((Opened)owner).Ghost?.Steps == 20;

        private sealed record Opened(RecordBook Book, Ghost? Ghost);
    }
}
