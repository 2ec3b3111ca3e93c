/*
 * Chooses a colour that can complete a line with the van and recolours it. The car ahead decides
 * first, then a long enough line on one side, then equal neighbours on both sides, and last a
 * random draw.
 */
using Kestrow;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Turns into the colour ahead, or of a line beside it, or a weighted random colour.</summary>
public sealed class ApplyBoosterRainbowVanSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.RainbowVan)
{
    protected override bool Apply(TrafficPuzzleEntity van)
    {
        var p = van.trafficPuzzlePosition.Value;
        var h = van.trafficPuzzleDirection.Value.ToVector2Int();
        // The clockwise turn points to the van's right: heading (0, 1) gives (1, 0), so side -1 is
        // left and is tried first.
        var s = RotateCW(h);
        CarType? colour = MatchableAt(p + h)?.trafficPuzzleCarType.Value;
        CarType? left = null, right = null;
        if (colour is null)
        {
            foreach (var side in new[] { -1, 1 })
            {
                if (MatchableAt(p + s * side) is not { } neighbour) continue;
                var candidate = neighbour.trafficPuzzleCarType.Value;
                if (side < 0) left = candidate;
                else right = candidate;
                if (MinMatchCount < 3 || LineContinues(p, s * side, candidate))
                {
                    colour = candidate;
                    break;
                }
            }
        }
        // Neither side was long enough alone, but red, van, red still makes three in a row.
        if (colour is null && left is { } l && right is { } r && l == r) colour = l;
        Recolour(van, colour ?? GameService.GetRandomExistingWeightedCarType(_contexts), BoosterType.RainbowVan);
        return true;
    }

    private bool LineContinues(Vector2Int p, Vector2Int step, CarType type)
    {
        // The van is cell 0 and the neighbour at 1 is already known, so a minimum of 3 checks only
        // cell 2.
        for (var k = 2; k <= MinMatchCount - 1; k++)
        {
            if (Board.GetLevelElementWithPosition(p + step * k) is not { hasTrafficPuzzleCarType: true } element || element.trafficPuzzleCarType.Value != type) return false;
        }
        return true;
    }
}
