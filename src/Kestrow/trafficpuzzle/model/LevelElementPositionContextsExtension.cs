using Kestrow;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The level elements by the cells they cover; lookups never create anything.</summary>
public static class LevelElementPositionContextsExtension
{
    public static TrafficPuzzleEntity? GetLevelElementWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        BoardIndices.ByCell(context, Contexts.TrafficPuzzleLevelElementPosition, cell);

    /// <summary>The level elements covering any cell of the rectangle, each once; empty for a size without cells.</summary>
    public static HashSet<TrafficPuzzleEntity> GetLevelElementsWithin(this TrafficPuzzleContext context, Vector2Int position, Vector2Int size)
    {
        var result = new HashSet<TrafficPuzzleEntity>();
        for (var y = position.y; y < position.y + size.y; y++)
        {
            for (var x = position.x; x < position.x + size.x; x++)
            {
                if (context.GetLevelElementWithPosition(new Vector2Int(x, y)) is { } element) result.Add(element);
            }
        }
        return result;
    }
}
