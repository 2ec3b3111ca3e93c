/*
 * Finds a board cell's tile through the tile position index; callers must handle a null result.
 */
using Kestrow;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class TilePositionContextsExtension
{
    public static TrafficPuzzleEntity? GetTileWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        BoardIndices.ByCell(context, Contexts.TrafficPuzzleTilePosition, cell);
}
