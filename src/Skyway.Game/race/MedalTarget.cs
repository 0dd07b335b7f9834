using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;

namespace Skyway.Game.race;

/// <summary>
/// Under the race clock: the next medal to win on this course, the best one the player does not
/// hold yet, and the time it asks for ("AUTHOR 0:58.12"). Once the clock passes that time the line
/// steps down to the next medal still in reach and better than the one held, and goes when none
/// is. It shows wherever the clock does.
/// </summary>
public sealed class MedalTarget : Behaviour
{
    public RaceRecords records = null!;
    public Label label = null!;

    // Each medal's line, made once at the start, so the running race builds no text.
    private readonly string[] _lines = new string[MedalTimes.Ladder.Length];
    private readonly double[] _times = new double[MedalTimes.Ladder.Length];
    private int _aim = -1;
    private int _lowest = -1;

    /// <summary>The medal aimed at now; none when no medal is still in reach.</summary>
    public Medal Aim => _aim >= 0 ? MedalTimes.Ladder[_aim] : Medal.None;

    protected override void Start()
    {
        if (records.Course is not { AuthorTime: > 0f } course)
        {
            label.SceneObject.SetActive(false);
            return;
        }
        for (int i = 0; i < _lines.Length; i++)
        {
            _lines[i] = MedalTimes.Line(MedalTimes.Ladder[i], course.AuthorTime);
            _times[i] = MedalTimes.Of(MedalTimes.Ladder[i], course.AuthorTime);
        }
        // From the author's medal down to the one just better than the medal held (the author's, once it is held).
        _lowest = Array.IndexOf(MedalTimes.Ladder, MedalTimes.Next(records.Book.MedalOf(course.Name)));
        _aim = 0;
        Show();
    }

    protected override void Update()
    {
        if (_aim < 0) return;
        double now = records.RaceClock.Seconds;
        int aim = _aim;
        while (aim >= 0 && now > _times[aim]) aim = aim + 1 <= _lowest ? aim + 1 : -1;
        if (aim == _aim) return;
        _aim = aim;
        Show();
    }

    private void Show()
    {
        bool shown = _aim >= 0 && records.clockLabel is { SceneObject.ActiveSelf: true };
        label.SceneObject.SetActive(shown);
        if (!shown) return;
        label.Text = _lines[_aim];
        label.Color = MedalColors.Of(MedalTimes.Ladder[_aim]);
    }
}
