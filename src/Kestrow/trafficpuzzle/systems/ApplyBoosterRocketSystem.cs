/*
 * Walks cell by cell from the rocket to the first stop, marking colour cars with growing delays,
 * then puts the rocket on the last free cell and marks it too. The rocket is used up even when it
 * cannot advance.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Dashes ahead, clearing colour cars on its way, until the edge or the first piece it cannot pass.</summary>
public sealed class ApplyBoosterRocketSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.Rocket)
{
    protected override bool Apply(TrafficPuzzleEntity rocket)
    {
        // Multiplied by a cell count to give delays, so a larger value means a slower sweep.
        var v = _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.RocketBoosterDashSpeed : 0.05f;
        var h = rocket.trafficPuzzleDirection.Value.ToVector2Int();
        var n = 0;
        var last = rocket.trafficPuzzlePosition.Value;
        var c = last + h;
        while (Board.GetTileWithPosition(c) is not null)
        {
            // At v = 0.05 the third cell (n = 2) gets a delay of 0.075.
            var d = v * (n - 0.5f);
            if (Board.GetLevelElementWithPosition(c) is { } element)
            {
                if (element.hasTrafficPuzzleCarType)
                {
                    if (!element.trafficPuzzleCarType.Value.IsMatchableCarType()) break;
                    // Removing the position vacates the cell at once, since the rocket may end its
                    // dash there.
                    element.RemoveTrafficPuzzlePosition();
                    element.isTrafficPuzzleMatch = true;
                    element.ReplaceTrafficPuzzleAnimationDelay(d);
                }
                else if (element.hasTrafficPuzzleObstacleType || element.isTrafficPuzzleHelipad)
                {
                    break;
                }
            }
            n++;
            last = c;
            c += h;
        }
        rocket.ReplaceTrafficPuzzleApplyBooster(BoosterType.Rocket);
        rocket.isTrafficPuzzleMatch = true;
        rocket.ReplaceTrafficPuzzleAnimationDelay(v * (n - 0.5f));
        // The logical position jumps straight to the end; the move count n and the speed describe
        // the way there. Blocked at once, n is 0 and the cell stays the same.
        rocket.ReplaceTrafficPuzzlePosition(last);
        rocket.ReplaceTrafficPuzzleMove(n);
        rocket.ReplaceTrafficPuzzleMoveSpeed(v);
        return true;
    }
}
