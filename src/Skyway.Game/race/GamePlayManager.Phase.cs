namespace Skyway.Game.race;

// Where the race stands and the one moment its end is decided. The rules' own flags
// (isLevelComplete, isLevelFailed) keep guarding the handlers; everything that only needs to know
// how far the race has got reads the phase or listens for the end, never the panels.
public sealed partial class GamePlayManager
{
    private RaceEnd _loss = RaceEnd.Crashed;

    /// <summary>Where the race stands; only the race controller moves it on.</summary>
    public RacePhase Phase { get; private set; }

    /// <summary>The player has the controls: the countdown is over, or there was none.</summary>
    public bool ControlsHandedOver => Phase != RacePhase.Countdown;

    /// <summary>The pause panel is up.</summary>
    public bool Paused { get; private set; }

    /// <summary>Raised once per race, the moment its end is decided: the win panel opens, the fail
    /// panel opens, or the player restarts or leaves a race still undecided. Whatever comes after the
    /// first (a crash's fail panel opening after a win) raises nothing.</summary>
    /// <remarks>A win raises it inside the win's store action, after the counters and coins are
    /// set and before they reach the file.</remarks>
    public event Action<RaceEnd>? RaceFinished;

    /// <summary>The rival reached its finish first: the race is lost, and the fail panel says why.</summary>
    public void LoseToRival()
    {
        if (!isLevelFailed) _loss = RaceEnd.RivalFinished;
        levelFailed();
    }

    private void BeginPhase(bool countdown)
    {
        Phase = countdown ? RacePhase.Countdown : RacePhase.Racing;
        Paused = false;
        _loss = RaceEnd.Crashed;
    }

    private void Decide(RaceEnd end)
    {
        if (Phase > RacePhase.Racing) return;
        Phase = end switch
        {
            RaceEnd.Won => RacePhase.Won,
            RaceEnd.Crashed or RaceEnd.RivalFinished => RacePhase.Lost,
            _ => RacePhase.Abandoned,
        };
        RaceFinished?.Invoke(end);
    }
}
