
namespace Vexmoor.Utils.Directions;

/// <summary>Eighth turns clockwise from up.</summary>
public enum OrdinalDirection
{
    Up = 0,
    UpRight = 1,
    Right = 2,
    DownRight = 3,
    Down = 4,
    DownLeft = 5,
    Left = 6,
    UpLeft = 7,
}
