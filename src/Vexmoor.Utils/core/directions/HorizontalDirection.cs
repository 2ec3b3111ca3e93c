
/*
 * Names the two horizontal sides; Left is the default value.
 */
namespace Vexmoor.Utils.Directions;

public enum HorizontalDirection
{
    Left = 0,
    Right = 1,
}
