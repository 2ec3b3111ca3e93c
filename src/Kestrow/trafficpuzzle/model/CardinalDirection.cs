namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A heading on the board (x to the right, y up): Right (1, 0), Up (0, 1), Left (-1, 0), Down (0, -1).</summary>
public enum CardinalDirection
{
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}
