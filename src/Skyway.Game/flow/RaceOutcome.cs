/*
 * States a race's standing, judged by its win and fail panels.
 */
namespace Skyway.Game.flow;

public enum RaceOutcome
{
    /// <summary>
    /// Also the final result on timeout or quit.
    /// </summary>
    Running,
    Won,
    Lost,
}
