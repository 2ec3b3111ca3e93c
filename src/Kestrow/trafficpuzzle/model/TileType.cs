namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A board tile; only spawn tiles take placed cars.</summary>
public enum TileType
{
    Default = 0,
    Spawn = 1,
}
