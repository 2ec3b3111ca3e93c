using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>An authored traffic-puzzle level: the board's pieces, the cars the player may place and the garage capacity.</summary>
public sealed record LevelData(
    TileData[] Tiles,
    CarData[] Cars,
    ObstacleData[] Obstacles,
    HelipadData[] Helipads,
    int CarsToPlace,
    int GarageMeterCapacity);

/// <summary>A drivable cell; for a spawn tile, <see cref="Direction"/> is the heading of the cars placed on it.</summary>
public sealed record TileData(TileType Type, Vector2Int Position, CardinalDirection Direction);

/// <summary>A car standing on the board when the level starts.</summary>
public sealed record CarData(CarType Type, Vector2Int Position, CardinalDirection Direction);

/// <summary>A blocking piece.</summary>
public sealed record ObstacleData(ObstacleType Type, Vector2Int Position, CardinalDirection Direction);

/// <summary>A 2×2 landing area, placed by its lowest-x, lowest-y cell.</summary>
public sealed record HelipadData(Vector2Int Position);
