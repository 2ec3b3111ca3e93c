using Kestrow;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class IncompleteHelipadPositionContextsExtension
{
    /// <summary>The helipad covering the cell in the helipad index, or none.</summary>
    public static TrafficPuzzleEntity? GetHelipadWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        BoardIndices.ByCell(context, Contexts.TrafficPuzzleHelipadPosition, cell);
}
