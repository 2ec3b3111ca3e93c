using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A 2×2 landing area, placed by its lowest-x, lowest-y cell.</summary>
public sealed record HelipadData(Vector2Int Position);
