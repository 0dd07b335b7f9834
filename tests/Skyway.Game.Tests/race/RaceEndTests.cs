/*
 * Brings races to their ends in different ways and logs every RaceFinished call with the panels
 * and phase seen at that moment. The table-driven test checks the delay from both sides, with one
 * step just short of it and one just past it. It then calls the other endings on the same
 * controller and expects the log to stay at one entry. The last test puts two losses into one race
 * and expects the text of the first to remain.
 */
using Skyway.Game.flow;
using Skyway.Game.race;

namespace Skyway.Game.Tests.race;

/// <summary>The race's end is decided once: the event comes with its panel, and nothing after it
/// (another volume, another handler, a restart from the panel) raises it again.</summary>
public sealed class RaceEndTests
{
    /// <summary>
    /// Each row gives the race to launch, the way to end it, and the event and phase expected. In
    /// "rival then finish" the player touches the finish after the rival but before a panel is up,
    /// and the race still counts as lost.
    /// </summary>
    public static TheoryData<string, string, RaceEnd, RacePhase> Ends => new()
    {
        { "career:1:3", "finish", RaceEnd.Won, RacePhase.Won },
        { "career:1:3", "crash", RaceEnd.Crashed, RacePhase.Lost },
        { "multi:2:1", "rival", RaceEnd.RivalFinished, RacePhase.Lost },
        { "multi:2:1", "rival then finish", RaceEnd.RivalFinished, RacePhase.Lost },
        { "career:1:3", "restart", RaceEnd.Restarted, RacePhase.Abandoned },
        { "multi:2:1", "restart", RaceEnd.Restarted, RacePhase.Abandoned }, // still in the countdown
        { "career:1:3", "main menu", RaceEnd.Left, RacePhase.Abandoned },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_is_raised_once_with_its_panel(string race, string how, RaceEnd expected, RacePhase phase)
    {
        using var game = new RaceFixture().Launch(race);
        var controller = game.Race;
        var raised = new List<(RaceEnd End, bool WinPanel, bool FailPanel, RacePhase Phase)>();
        // The panels and phase are sampled inside the handler. Read after the step, they could not
        // show whether the panel was already up when the event came.
        controller.RaceFinished += end => raised.Add((end, controller.LevelCompletePanel.ActiveSelf, controller.levelFailPanel.ActiveSelf, controller.Phase));
        Assert.Equal(race.StartsWith("multi", StringComparison.Ordinal) ? RacePhase.Countdown : RacePhase.Racing, controller.Phase);

        switch (how)
        {
            case "finish":
                game.EnterWithCar("Finish");
                game.Host.StepSeconds(0.55f);
                Assert.Empty(raised); // 0.6 s of game time after the touch
                game.Host.StepSeconds(0.1f);
                break;
            case "crash":
                game.EnterWithCar("Crash");
                // No event by 1.45 s and one by 1.55 s places the crash's delay between the two,
                // well beyond the finish's 0.6 s.
                game.Host.StepSeconds(1.45f);
                Assert.Empty(raised);
                game.Host.StepSeconds(0.1f);
                break;
            case "rival":
            case "rival then finish":
                // 8.5 s takes the race past the countdown, which the phase check confirms before
                // the rival is driven into the finish.
                game.Host.StepSeconds(8.5f);
                Assert.Equal(RacePhase.Racing, controller.Phase);
                game.Drive(controller.ai_cars[1], MultiPlayerAICarsCode.FinishTag);
                if (how == "rival then finish") game.EnterWithCar("Finish");
                game.Host.StepSeconds(0.55f);
                Assert.Empty(raised);
                game.Host.StepSeconds(0.1f);
                break;
            case "restart":
                controller.Restart();
                break;
            case "main menu":
                controller.mainMenu();
                break;
        }

        var only = Assert.Single(raised);
        Assert.Equal((expected, phase), (only.End, only.Phase));
        // A win shows the win panel alone, a loss the fail panel alone, and an abandoned race
        // neither: Restarted must give (false, false).
        Assert.Equal((expected == RaceEnd.Won, phase == RacePhase.Lost), (only.WinPanel, only.FailPanel));
        Assert.Equal(phase switch { RacePhase.Won => RaceOutcome.Won, RacePhase.Lost => RaceOutcome.Lost, _ => RaceOutcome.Running }, HeadlessRace.Outcome(controller));

        // Whatever comes after the decision decides nothing more.
        if (phase != RacePhase.Abandoned)
        {
            game.Host.StepSeconds(2f);
            controller.levelFailed();
            controller.LevelComplete();
            controller.Restart();
        }
        game.Host.Step(2);
        Assert.Single(raised);
        Assert.Equal(phase, controller.Phase);
        if (expected == RaceEnd.Left) return;
        Assert.NotSame(controller, game.Race);
        // The comparison relies on the order of RacePhase: Countdown and Racing must not sort
        // after Racing, and the decided phases must.
        Assert.True(game.Race.Phase <= RacePhase.Racing, "the restarted race starts undecided");
    }

    [Fact]
    public void The_rival_s_loss_says_so_and_a_crash_s_loss_stays_a_crash()
    {
        using var game = new RaceFixture().Launch("multi:2:1");
        game.Host.StepSeconds(8.5f);
        game.EnterWithCar("Crash");
        // 1.6 s outlasts the crash's delay, so the loss is decided before the rival arrives. The
        // later wait of 1 s likewise outlasts the rival's delay of about 0.6 s, which gives its
        // handler time to change the text if it were going to.
        game.Host.StepSeconds(1.6f);
        Assert.Equal(RacePhase.Lost, game.Race.Phase);

        // The rival gets home after the crash's panel is up: the panel keeps saying why it was lost.
        game.Drive(game.Race.ai_cars[1], MultiPlayerAICarsCode.FinishTag);
        game.Host.StepSeconds(1f);
        Assert.Equal(GamePlayManager.CrashText, game.Race.failReason!.Text);
    }
}
