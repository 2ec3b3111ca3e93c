namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A diagonal heading on the board, counter-clockwise from top right.</summary>
public enum OrdinalDirection
{
    TopRight = 0,
    TopLeft = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
