using Kestrow;
using Platform.Mathematics;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Reads the entity indices of the TrafficPuzzle context that the board lookups go through.</summary>
internal static class BoardIndices
{
    /// <summary>The one entity the primary index <paramref name="indexName"/> holds for the cell, or none.</summary>
    public static TrafficPuzzleEntity? ByCell(TrafficPuzzleContext context, string indexName, Vector2Int cell) =>
        ((PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>)context.GetEntityIndex(indexName)).GetEntity(cell);

    /// <summary>The index's own set of the entities under <paramref name="key"/>.</summary>
    public static HashSet<TrafficPuzzleEntity> ByKey<TKey>(TrafficPuzzleContext context, string indexName, TKey key) where TKey : notnull =>
        ((EntityIndex<TrafficPuzzleEntity, TKey>)context.GetEntityIndex(indexName)).GetEntities(key);
}
