using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A car standing on the board when the level starts.</summary>
public sealed record CarData(CarType Type, Vector2Int Position, CardinalDirection Direction);
