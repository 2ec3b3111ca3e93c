namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The kind of a blocking piece on the board.</summary>
public enum ObstacleType
{
    Default = 0,
}
