using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.state;

namespace Skyway.Game.selection;

/// <summary>
/// What the open level grid tells of each level: a tick once it is cleared, the best time once one
/// is held and the medal's picture once a medal is won. Read from the progress and the records every
/// frame, as the grid reads its locks; a time's text is made only when the time changes.
/// </summary>
public sealed class LevelMedals : Behaviour
{
    /// <summary>The five career level panels (mode 1 … 5), then the multiplayer panel.</summary>
    public SceneObject[] panels = [];

    /// <summary>Each panel's ten medal pictures, by level − 1, in <see cref="panels"/> order.</summary>
    public Image[][] medals = [];

    /// <summary>Each panel's ten best-time labels, shown once the level has a best time.</summary>
    public Label[][] bestTimes = [];

    /// <summary>Each panel's ten cleared ticks.</summary>
    public SceneObject[][] clearedMarks = [];

    private string[][] _courses = [];
    private double[][] _shownBest = [];

    protected override void Awake()
    {
        _courses = new string[panels.Length][];
        _shownBest = new double[panels.Length][];
        for (int p = 0; p < panels.Length; p++)
        {
            _courses[p] = new string[medals[p].Length];
            _shownBest[p] = new double[medals[p].Length];
            Array.Fill(_shownBest[p], double.NaN);
            for (int l = 0; l < medals[p].Length; l++)
                _courses[p][l] = p < Career.LastMode ? CourseNames.Career(p + 1, l + 1) : CourseNames.Multi(l + 1);
        }
    }

    protected override void Update()
    {
        var book = RecordBook.Of(Host);
        var progress = new Progress(Store);
        for (int p = 0; p < panels.Length; p++)
        {
            if (!panels[p].ActiveInHierarchy) continue;
            int cleared = p < Career.LastMode ? progress.LevelsCompleted(p + 1) : progress.LevelsCompletedMulti;
            for (int l = 0; l < medals[p].Length; l++)
            {
                var record = book.Get(_courses[p][l]);
                var medal = record?.Medal ?? Medal.None;
                var picture = medals[p][l];
                picture.SceneObject.SetActive(medal != Medal.None);
                if (medal != Medal.None) picture.Sprite = MedalColors.Picture(medal);
                clearedMarks[p][l].SetActive(l < cleared || record is not null);
                ShowBest(p, l, record);
            }
        }
    }

    private void ShowBest(int p, int l, CourseRecord? record)
    {
        var label = bestTimes[p][l];
        label.SceneObject.SetActive(record is not null);
        if (record is null || record.Best == _shownBest[p][l]) return;
        _shownBest[p][l] = record.Best;
        label.Text = RaceTimes.Format(record.Best);
    }
}
