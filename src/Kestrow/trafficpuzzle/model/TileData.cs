using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A drivable cell; for a spawn tile, <see cref="Direction"/> is the heading of the cars placed on it.</summary>
public sealed record TileData(TileType Type, Vector2Int Position, CardinalDirection Direction);
