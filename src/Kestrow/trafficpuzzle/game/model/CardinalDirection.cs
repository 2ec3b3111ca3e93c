namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A heading on the board (x to the right, y up): Right (1, 0), Up (0, 1), Left (-1, 0), Down (0, -1).</summary>
public enum CardinalDirection
{
    Right = 0,
    Up = 1,
    Left = 2,
    Down = 3,
}

/// <summary>A diagonal heading on the board, counter-clockwise from top right.</summary>
public enum OrdinalDirection
{
    TopRight = 0,
    TopLeft = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>A diagonal of the board: Ascending from bottom left to top right, Descending from top left to bottom right.</summary>
public enum OrdinalAlignment
{
    Ascending = 0,
    Descending = 1,
}
