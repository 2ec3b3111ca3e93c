namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A diagonal of the board: Ascending from bottom left to top right, Descending from top left to bottom right.</summary>
public enum OrdinalAlignment
{
    Ascending = 0,
    Descending = 1,
}
