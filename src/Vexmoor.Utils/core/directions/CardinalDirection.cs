
namespace Vexmoor.Utils.Directions;

/// <summary>Quarter turns clockwise from up.</summary>
public enum CardinalDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
