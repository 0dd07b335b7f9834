using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.selection;

/// <summary>
/// The medal of each level on the open level grid: a badge on the level's button, shown once a
/// medal is held. Read from the records every frame, as the grid reads its locks.
/// </summary>
public sealed class LevelMedals : Behaviour
{
    /// <summary>The five career level panels (mode 1 … 5), then the multiplayer panel.</summary>
    public SceneObject[] panels = [];

    /// <summary>Each panel's ten badges, by level − 1, in <see cref="panels"/> order.</summary>
    public Label[][] badges = [];

    private string[][] _courses = [];
    private Image?[][] _backings = [];

    protected override void Awake()
    {
        _courses = new string[panels.Length][];
        _backings = new Image?[panels.Length][];
        for (int p = 0; p < panels.Length; p++)
        {
            _courses[p] = new string[badges[p].Length];
            _backings[p] = new Image?[badges[p].Length];
            for (int l = 0; l < badges[p].Length; l++)
            {
                _courses[p][l] = p < Career.LastMode ? CourseNames.Career(p + 1, l + 1) : CourseNames.Multi(l + 1);
                _backings[p][l] = badges[p][l].GetComponent<Image>();
            }
        }
    }

    protected override void Update()
    {
        var book = RecordBook.Of(Host);
        for (int p = 0; p < panels.Length; p++)
        {
            if (!panels[p].ActiveInHierarchy) continue;
            for (int l = 0; l < badges[p].Length; l++)
            {
                var medal = book.MedalOf(_courses[p][l]);
                var badge = badges[p][l];
                badge.SceneObject.SetActive(medal != Medal.None);
                if (medal == Medal.None) continue;
                badge.Text = MedalColors.Word(medal);
                if (_backings[p][l] is { } backing) backing.Color = MedalColors.Of(medal);
            }
        }
    }
}
