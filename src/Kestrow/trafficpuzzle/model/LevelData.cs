
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>An authored traffic-puzzle level: the board's pieces, the cars the player may place and the garage capacity.</summary>
public sealed record LevelData(
    TileData[] Tiles,
    CarData[] Cars,
    ObstacleData[] Obstacles,
    HelipadData[] Helipads,
    int CarsToPlace,
    int GarageMeterCapacity);
