/*
 * Enters and leaves the traffic puzzle through its game service and edits the number of completed
 * levels. Both commands do nothing while the service has no instance.
 */
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Debug.Cheats;

[Cheat("Traffic Puzzle")]
public sealed class TrafficPuzzleCheats
{
    public int TrafficPuzzleCurrentLevel
    {
        get => Contexts.sharedInstance.gameState.TrafficPuzzleCompletedLevelsOrDefault(0);
        // Negative input is stored as 0.
        set => Contexts.sharedInstance.gameState.ReplaceTrafficPuzzleCompletedLevels(Math.Max(0, value));
    }

    public void EnterTrafficPuzzle() => TrafficPuzzleGameService.Instance?.StartCurrentLevel(Contexts.sharedInstance);

    public void ExitTrafficPuzzle() => TrafficPuzzleGameService.Instance?.ExitToMainLevels();
}
