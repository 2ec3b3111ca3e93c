
/*
 * Names the two axes; Horizontal is the default value.
 */
namespace Vexmoor.Utils.Directions;

public enum Orientation2
{
    Horizontal = 0,
    Vertical = 1,
}
