using System.Globalization;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.records;
using Skyway.Game.state;
using Skyway.Game.ui;

namespace Skyway.Game.replay;

/// <summary>
/// The REPLAYS list: every replay of the data folder, newest first, a page of rows at a time, each
/// with its course, car, time, date and outcome, and WATCH, GHOST (choose it to race, up to four)
/// and DELETE. A damaged file is listed as damaged; a replay whose course has changed says so when
/// it is to be watched or raced, and is not.
/// </summary>
public sealed class ReplayList : Behaviour
{
    public const int Rows = 7;

    public Label[] lines = [];
    public SceneObject[] watchButtons = [], ghostButtons = [], rowObjects = [];
    public Label? pageLabel, note, ghostsLabel;
    public SceneObject? raceButton;

    /// <summary>Starts the race against the chosen ghosts (the scene wires the flow's own).</summary>
    public Action<Replay>? raceGhosts;

    private List<ReplayEntry> _entries = [];
    private int _page;

    public ReplayShelf Shelf => ReplayShelf.Of(Host);

    public IReadOnlyList<ReplayEntry> Entries => _entries;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        _entries = Shelf.List();
        _page = Math.Clamp(_page, 0, Math.Max(0, (_entries.Count - 1) / Rows));
        var cars = ContentLibrary.Shared.Cars;
        for (int row = 0; row < Rows && row < lines.Length; row++)
        {
            int i = _page * Rows + row;
            bool shown = i < _entries.Count;
            rowObjects[row].SetActive(shown);
            if (!shown) continue;
            var entry = _entries[i];
            watchButtons[row].SetActive(!entry.Damaged);
            ghostButtons[row].SetActive(!entry.Damaged);
            if (entry.Header is not { } h)
            {
                lines[row].Text = $"{entry.Name}   damaged ({entry.Problem})";
                lines[row].Color = Palette.Soft;
                continue;
            }
            string car = cars.Player(Math.Clamp(h.Car, 0, cars.PlayerCount - 1)).Name;
            string outcome = h.Best ? "BEST RUN" : h.Outcome switch { ReplayOutcome.Won => "won", ReplayOutcome.Crashed => "fell", _ => "rival first" };
            string when = h.RecordedAt.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            lines[row].Text = $"{h.Course}   {car}   {RaceTimes.Format(h.RaceSeconds)}   {when}   {outcome}";
            lines[row].Color = h.Best ? Palette.Gold : Palette.White;
        }
        if (pageLabel is not null) pageLabel.Text = _entries.Count == 0 ? "No replays yet: race, and each race is kept here." : $"{_page + 1} / {(_entries.Count - 1) / Rows + 1}";
        var ghosts = Shelf.Ghosts;
        raceButton?.SetActive(ghosts.Count > 0);
        if (ghostsLabel is not null) ghostsLabel.Text = ghosts.Count == 0 ? "" : $"{ghosts.Count} ghost{(ghosts.Count == 1 ? "" : "s")} of {ghosts[0].Header.Course} chosen";
    }

    public void NextPage()
    {
        _page++;
        Refresh();
    }

    public void PreviousPage()
    {
        _page = Math.Max(0, _page - 1);
        Refresh();
    }

    public void Watch(int row)
    {
        if (Load(row) is not { } replay) return;
        Shelf.Watching = replay;
        Shelf.ReturnScene = SceneNames.Replays;
        Host.LoadScene(SceneNames.Replay);
    }

    /// <summary>Chooses the row's run as a ghost of the next race of its course.</summary>
    public void Ghost(int row)
    {
        if (Load(row) is not { } replay) return;
        Shelf.RaceGhost(replay);
        Refresh();
    }

    public void RaceGhosts()
    {
        if (Shelf.Ghosts.Count > 0) raceGhosts?.Invoke(Shelf.Ghosts[^1]);
    }

    public void Delete(int row)
    {
        if (EntryAt(row) is not { } entry) return;
        Shelf.Delete(entry.Name);
        Refresh();
    }

    private ReplayEntry? EntryAt(int row)
    {
        int i = _page * Rows + row;
        return i >= 0 && i < _entries.Count ? _entries[i] : null;
    }

    private Replay? Load(int row)
    {
        if (EntryAt(row) is not { } entry) return null;
        if (Shelf.Load(entry.Name, out var replay, out string problem) == ReplayLoad.Ready) return replay;
        if (note is not null) note.Text = problem;
        return null;
    }
}
