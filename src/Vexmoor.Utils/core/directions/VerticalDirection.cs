
/*
 * Names the two vertical senses; Up is the default value.
 */
namespace Vexmoor.Utils.Directions;

public enum VerticalDirection
{
    Up = 0,
    Down = 1,
}
