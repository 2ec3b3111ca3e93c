/*
 * Finds the entity on a cell, or the cars sharing a type or heading, by asking the context's named
 * indices instead of scanning entities. Each direct lookup casts the index to its primary or
 * multi-entity kind, so the registration must match in kind and key type or the cast throws. The
 * rectangle lookup repeats the single-cell one and skips cells where it gives null.
 */
using Kestrow;
using Platform.Mathematics;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The board's lookups through the entity indices the contexts root registers; none of them creates anything.</summary>
public static class BoardLookups
{
    public static TrafficPuzzleEntity? GetLevelElementWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        ((PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>)context.GetEntityIndex(Contexts.TrafficPuzzleLevelElementPosition)).GetEntity(cell);

    /// <summary>The level elements covering any cell of the rectangle.</summary>
    public static HashSet<TrafficPuzzleEntity> GetLevelElementsWithin(this TrafficPuzzleContext context, Vector2Int position, Vector2Int size)
    {
        // A set, because an element covering several cells is found once per cell but must be
        // returned once.
        var result = new HashSet<TrafficPuzzleEntity>();
        // The far edges are excluded: position (2, 3) with size (2, 1) reads (2, 3) and (3, 3),
        // and a zero size reads nothing.
        for (var y = position.y; y < position.y + size.y; y++)
        {
            for (var x = position.x; x < position.x + size.x; x++)
            {
                if (context.GetLevelElementWithPosition(new Vector2Int(x, y)) is { } element) result.Add(element);
            }
        }
        return result;
    }

    public static TrafficPuzzleEntity? GetTileWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        ((PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>)context.GetEntityIndex(Contexts.TrafficPuzzleTilePosition)).GetEntity(cell);

    public static TrafficPuzzleEntity? GetHelipadWithPosition(this TrafficPuzzleContext context, Vector2Int cell) =>
        ((PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>)context.GetEntityIndex(Contexts.TrafficPuzzleHelipadPosition)).GetEntity(cell);

    /// <summary>
    /// Hands out the index's own set, so copy it before a loop that changes car types.
    /// </summary>
    public static HashSet<TrafficPuzzleEntity> GetCarsWithType(this TrafficPuzzleContext context, CarType type) =>
        ((EntityIndex<TrafficPuzzleEntity, CarType>)context.GetEntityIndex(Contexts.TrafficPuzzleCarType)).GetEntities(type);

    /// <summary>The cars with that heading that are still on the board (not collectable).</summary>
    public static HashSet<TrafficPuzzleEntity> GetCarsWithDirection(this TrafficPuzzleContext context, CardinalDirection direction) =>
        ((EntityIndex<TrafficPuzzleEntity, CardinalDirection>)context.GetEntityIndex(Contexts.TrafficPuzzleCarDirection)).GetEntities(direction);
}
