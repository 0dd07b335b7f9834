using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.state;

namespace Skyway.Game.duo;

/// <summary>
/// The two-player set-up screen: each player's car (from the cars the profile owns), name (player 1
/// is the profile; player 2 types one) and controls, then the course (any the profile has opened, and the players' own)
/// and how the screen is split. RACE keeps the choice and starts the race; BACK returns to the
/// play-type screen. Two players never share controls: taking the other's swaps them.
/// </summary>
public sealed class DuoSetup : Behaviour
{
    public const int Players = 2;

    public Label firstName = null!;
    public InputField secondName = null!;
    public Label[] carNames = [];
    public Image[] carPictures = [];
    public Label[] controlNames = [];
    public Label courseName = null!, layoutName = null!;

    /// <summary>The players' own courses, after the shipped ones; wired by the scene (the course files are the editor's).</summary>
    public Func<IEnumerable<DuoCourse>>? ownCourses;

    private readonly int[] _car = new int[Players];
    private readonly DuoControls[] _controls = new DuoControls[Players];
    private List<int> _owned = [];
    private List<DuoCourse> _courses = [];
    private int _course;

    /// <summary>The cars the profile owns, in the garage's order; the free car always.</summary>
    public IReadOnlyList<int> OwnedCars => _owned;

    /// <summary>The courses the screen steps through.</summary>
    public IReadOnlyList<DuoCourse> Courses => _courses;

    public int CarOf(int player) => _car[player];

    public DuoControls ControlsOf(int player) => _controls[player];

    public DuoCourse Course => _courses[_course];

    private static ContentLibrary Content => ContentLibrary.Shared;

    protected override void Start()
    {
        var progress = new Progress(Store);
        int cars = Math.Min(Progress.OwnableCars, Content.Cars.PlayerCount);
        _owned = [.. Enumerable.Range(0, cars).Where(i => i == 0 || progress.OwnsCar(i))];
        _courses = DuoCourse.Unlocked(Store);
        if (ownCourses is not null) _courses.AddRange(ownCourses());
        var choice = DuoChoice.Of(Host);
        for (int p = 0; p < Players; p++)
        {
            _car[p] = _owned.Contains(choice.Players[p].Car) ? choice.Players[p].Car : _owned[0];
            _controls[p] = choice.Players[p].Controls;
        }
        if (_controls[0] == _controls[1]) _controls[1] = _controls[0] == DuoControls.RightKeys ? DuoControls.LeftKeys : DuoControls.RightKeys;
        _course = Math.Max(0, _courses.IndexOf(choice.Course));
        firstName.Text = ProfileName();
        secondName.CharacterLimit = DuoEntry.MaxNameLength;
        secondName.Text = choice.Players[1].Name;
        for (int p = 0; p < Players; p++) ShowPlayer(p);
        ShowCourse();
    }

    public void PreviousCar(int player) => StepCar(player, -1);

    public void NextCar(int player) => StepCar(player, 1);

    public void PreviousControls(int player) => StepControls(player, -1);

    public void NextControls(int player) => StepControls(player, 1);

    public void PreviousCourse() => StepCourse(-1);

    public void NextCourse() => StepCourse(1);

    /// <summary>Top and bottom, or side by side: the setting, kept at once.</summary>
    public void SwitchLayout()
    {
        var settings = PlayerSettings.Of(Host);
        var next = settings.Current.SplitScreen == SplitLayout.TopBottom ? SplitLayout.SideBySide : SplitLayout.TopBottom;
        settings.Change(s => s with { SplitScreen = next });
        ShowCourse();
    }

    /// <summary>Keeps the choice and starts the race.</summary>
    public void Race()
    {
        var choice = DuoChoice.Of(Host);
        choice.Players[0] = new DuoEntry(_car[0], ProfileName(), _controls[0]);
        choice.Players[1] = new DuoEntry(_car[1], DuoEntry.CleanName(secondName.Text, DuoChoice.DefaultSecondName), _controls[1]);
        choice.Course = Course;
        choice.Autopilot = false;
        Host.LoadScene(SceneNames.DuoRace);
    }

    public void Back() => Host.LoadScene(SceneNames.LevelSelection);

    private string ProfileName() => DuoEntry.CleanName(new Profile(Store).Name, "Player 1");

    private void StepCar(int player, int step)
    {
        int at = _owned.IndexOf(_car[player]);
        _car[player] = _owned[((at + step) % _owned.Count + _owned.Count) % _owned.Count];
        ShowPlayer(player);
    }

    private void StepControls(int player, int step)
    {
        int count = Enum.GetValues<DuoControls>().Length;
        var was = _controls[player];
        _controls[player] = (DuoControls)((((int)was + step) % count + count) % count);
        int other = 1 - player;
        if (_controls[other] == _controls[player])
        {
            _controls[other] = was;
            ShowPlayer(other);
        }
        ShowPlayer(player);
    }

    private void StepCourse(int step)
    {
        _course = ((_course + step) % _courses.Count + _courses.Count) % _courses.Count;
        ShowCourse();
    }

    private void ShowPlayer(int player)
    {
        carNames[player].Text = Content.Cars.Player(_car[player]).Name.ToUpperInvariant();
        carPictures[player].Sprite = Content.Pictures.Car(_car[player]);
        controlNames[player].Text = PlayerControls.Title(_controls[player]);
    }

    private void ShowCourse()
    {
        courseName.Text = Course.Title;
        layoutName.Text = PlayerSettings.Of(Host).Current.SplitScreen == SplitLayout.TopBottom ? "TOP AND BOTTOM" : "SIDE BY SIDE";
    }
}
