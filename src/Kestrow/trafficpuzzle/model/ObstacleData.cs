using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A blocking piece.</summary>
public sealed record ObstacleData(ObstacleType Type, Vector2Int Position, CardinalDirection Direction);
