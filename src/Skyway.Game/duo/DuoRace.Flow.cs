using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.duo;

// The countdown, the pause either player calls, the race's end and the end panel's buttons.
public sealed partial class DuoRace
{
    /// <summary>Seconds each countdown picture shows, as in a multiplayer race: 8 s to the start.</summary>
    public const float CountSeconds = 2f;

    /// <summary>Game seconds from the race's end to the end panel.</summary>
    public const float EndPanelSeconds = 1.5f;

    /// <summary>The countdown's four pictures, 3, 2, 1, GO.</summary>
    public SceneObject[] countdown = [];

    public SceneObject pausePanel = null!, endPanel = null!;

    /// <summary>The end panel's title and each player's line.</summary>
    public Label endTitle = null!, endCourse = null!;
    public Label[] endLines = [];

    /// <summary>Sideways grip the autopilot plans corners with, m/s², as in a one-player race.</summary>
    public const float AutopilotGrip = 7f;

    private int _count;

    public DuoPhase Phase { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Raised once, the moment both players have finished or fallen out.</summary>
    public event Action? RaceOver;

    private void BeginCountdown()
    {
        Phase = DuoPhase.Countdown;
        _count = 0;
        ShowCount();
        Invoke(nameof(NextCount), CountSeconds);
    }

    /// <summary>The countdown's next picture; after GO, the race is released.</summary>
    public void NextCount()
    {
        if (++_count < countdown.Length)
        {
            ShowCount();
            Invoke(nameof(NextCount), CountSeconds);
            return;
        }
        foreach (var picture in countdown) picture.SetActive(false);
        Release();
    }

    private void ShowCount()
    {
        (_count >= countdown.Length - 1 ? go : beep)?.Play();
        for (int i = 0; i < countdown.Length; i++) countdown[i].SetActive(i == _count);
    }

    // Both cars go at once, and both clocks with them.
    private void Release()
    {
        if (Phase != DuoPhase.Countdown) return;
        Phase = DuoPhase.Racing;
        var choice = DuoChoice.Of(Host);
        foreach (var racer in racers)
        {
            racer.Controller.controlsHeld = false;
            racer.RaceClock.Go();
            if (!choice.Autopilot) continue;
            var driver = Autopilot.Engage(racer.Controller, Lines[racer.index]);
            driver.topSpeed = racer.Controller.topSpeed;
            driver.cornerGrip = AutopilotGrip;
        }
    }

    protected override void FixedUpdate()
    {
        if (Phase != DuoPhase.Racing || Paused) return;
        foreach (var racer in racers)
            if (racer.Racing) racer.RaceClock.Tick();
    }

    protected override void Update() => RunRacerTimers();

    // After the frame's clicks, so a key and a click in one frame do not both toggle the pause.
    protected override void LateUpdate()
    {
        var input = Host.Input;
        bool pause = false;
        foreach (var racer in racers)
        {
            pause |= racer.Controls.PausePressed(input);
            if (racer.Controls.RespawnPressed(input)) Respawn(racer);
        }
        if (Phase == DuoPhase.Over)
        {
            if (endPanel.ActiveSelf && (input.GetKeyDown(Engine.Input.Key.Enter) || input.GetKeyDown(Engine.Input.Key.KeypadEnter))) Rematch();
            return;
        }
        if (!pause) return;
        if (Paused) Resume();
        else Pause();
    }

    /// <summary>Either player pauses: both cars wait where they stand, the game runs at a tenth behind the panel, silent.</summary>
    public void Pause()
    {
        if (Paused || Phase == DuoPhase.Over) return;
        Click();
        Paused = true;
        foreach (var racer in racers) racer.Controller.Hold();
        pausePanel.SetActive(true);
        Clock.TimeScale = 0.1f;
        Host.Services.Audio.Volume = 0f;
    }

    public void Resume()
    {
        if (!Paused) return;
        Click();
        Paused = false;
        foreach (var racer in racers) racer.Controller.Release();
        pausePanel.SetActive(false);
        Clock.TimeScale = 1f;
        Host.Services.Audio.Volume = 1f;
    }

    /// <summary>The same course, the same cars, again.</summary>
    public void Rematch() => Leave(SceneNames.DuoRace);

    /// <summary>Back to the set-up screen, the players' choices kept.</summary>
    public void ChangeCourse() => Leave(SceneNames.DuoSetup);

    public void Menu() => Leave(SceneNames.MainMenuScene);

    private void Leave(string scene)
    {
        Click();
        Clock.TimeScale = 1f;
        Host.Services.Audio.Volume = 1f;
        Host.LoadScene(scene);
    }

    private void EndRace()
    {
        if (Phase == DuoPhase.Over) return;
        Phase = DuoPhase.Over;
        if (Paused) Resume();
        RaceOver?.Invoke();
        Invoke(nameof(ShowEndPanel), EndPanelSeconds);
    }

    /// <summary>Both times and the winner, with REMATCH, CHANGE COURSE and MENU.</summary>
    public void ShowEndPanel()
    {
        endCourse.Text = Course.Title;
        endTitle.Text = Winner is { } winner ? $"{winner.Entry.Name.ToUpperInvariant()} WINS!" : "NOBODY FINISHED";
        for (int i = 0; i < racers.Length && i < endLines.Length; i++)
            endLines[i].Text = $"{racers[i].Entry.Name}   {DuoResult.TimeText(racers[i])}";
        endPanel.SetActive(true);
    }
}
