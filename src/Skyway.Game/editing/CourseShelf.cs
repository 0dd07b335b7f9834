using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;

namespace Skyway.Game.editing;

/// <summary>
/// MY COURSES: the player's courses on cards, a page of <see cref="CardsPerPage"/> at a time, with
/// their name, theme, length, author time and the player's medal, or, for a damaged file, why it
/// cannot be opened. A click picks a card; the buttons below act on the picked one.
/// </summary>
public sealed class CourseShelf : Behaviour
{
    public const int CardsPerPage = 8;

    public Button[] cards = [];
    public Label[] titles = [];
    public Label[] lines = [];
    public Image[] medals = [];
    public Label pageLabel = null!;
    public Label emptyLabel = null!;

    /// <summary>Buttons that need a picked, sound card; PLAY also needs a playable one.</summary>
    public Button edit = null!, play = null!, duplicate = null!, delete = null!, export = null!;

    private IReadOnlyList<ShelfEntry> _entries = [];
    private int _page;

    /// <summary>The picked card's entry, or null.</summary>
    public ShelfEntry? Picked { get; private set; }

    public IReadOnlyList<ShelfEntry> Entries => _entries;

    /// <summary>Shows <paramref name="entries"/>, keeping the pick on the course of <paramref name="keep"/> if it is still there.</summary>
    public void Show(IReadOnlyList<ShelfEntry> entries, string? keep = null)
    {
        _entries = entries;
        Picked = null;
        if (keep is not null)
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Path == keep)
                {
                    Picked = entries[i];
                    _page = i / CardsPerPage;
                }
        _page = Math.Clamp(_page, 0, Math.Max(0, (entries.Count - 1) / CardsPerPage));
        Refresh();
    }

    public void Pick(int slot)
    {
        int i = _page * CardsPerPage + slot;
        if (i < _entries.Count) Picked = _entries[i];
        Refresh();
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        int last = Math.Max(0, (_entries.Count - 1) / CardsPerPage);
        _page = Math.Clamp(_page + by, 0, last);
        Refresh();
    }

    private void Refresh()
    {
        for (int slot = 0; slot < cards.Length; slot++)
        {
            int i = _page * CardsPerPage + slot;
            var card = cards[slot];
            card.SceneObject.SetActive(i < _entries.Count);
            if (i >= _entries.Count) continue;
            var e = _entries[i];
            titles[slot].Text = e.Name;
            lines[slot].Text = e.Damage is { } damage ? $"DAMAGED\n{damage}" : Describe(e);
            card.GetComponent<Image>()!.Color = ReferenceEquals(e, Picked) ? ui.Palette.CardLight : e.Damage is null ? ui.Palette.Card : ui.Palette.Warning;
            medals[slot].SceneObject.SetActive(e.Medal != Medal.None);
            medals[slot].Color = MedalColors.Of(e.Medal);
        }
        int pages = Math.Max(1, (_entries.Count + CardsPerPage - 1) / CardsPerPage);
        pageLabel.Text = $"{_page + 1} / {pages}";
        emptyLabel.SceneObject.SetActive(_entries.Count == 0);
        bool sound = Picked is { Damage: null };
        edit.Interactable = duplicate.Interactable = export.Interactable = sound;
        delete.Interactable = Picked is not null;
        play.Interactable = Picked is { Damage: null, Playable: true };
    }

    /// <summary>The card's lines under the name: theme and length, then the author time or "DRAFT", and the medal.</summary>
    public static string Describe(ShelfEntry e)
    {
        string time = e.Playable ? $"author {RaceTimes.Format(e.AuthorTime)}" : "DRAFT: verify to play";
        string medal = e.Medal == Medal.None ? "" : $"   {e.Medal.ToString().ToUpperInvariant()}";
        return $"{e.Theme.ToUpperInvariant()}   {e.Metres / 1000f:0.00} km\n{time}{medal}";
    }
}
