using Kestrow;
using Varnix.CodeGeneration;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The level elements by the cells they cover; lookups never create anything.</summary>
public static partial class LevelElementPositionContextsExtension
{
    public static TrafficPuzzleEntity? GetLevelElementWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        BoardIndices.ByCell(context, Contexts.TrafficPuzzleLevelElementPosition, cell);

    /// <summary>The set every call clears and refills; each app has its own.</summary>
    [ProcessStatic(Fresh = true)] private static partial HashSet<TrafficPuzzleEntity> _buffer { get; set; }

    /// <summary>
    /// The level elements covering any cell of the rectangle, each once; empty for a size without cells. The set is
    /// reused: the next call overwrites it, so a caller keeping it across another call copies it.
    /// </summary>
    public static HashSet<TrafficPuzzleEntity> GetLevelElementsWithin(this TrafficPuzzleContext context, Vector2Int position, Vector2Int size)
    {
        var result = _buffer;
        result.Clear();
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
