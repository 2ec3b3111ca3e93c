
/*
 * Exposes the game state's traffic-puzzle reminded flag as a switch that can be read, set or
 * cleared.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Traffic Puzzle")]
public sealed class TrafficPuzzleReminderCheats
{
    public bool TrafficPuzzleReminderShown
    {
        get => Contexts.sharedInstance.gameState.isTrafficPuzzleReminded;
        set => Contexts.sharedInstance.gameState.isTrafficPuzzleReminded = value;
    }
}
