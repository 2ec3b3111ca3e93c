namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The kind of a blocking piece on the board.</summary>
public enum ObstacleType
{
    Default = 0,
}
