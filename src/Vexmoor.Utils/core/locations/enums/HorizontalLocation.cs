/*
 * Names the two horizontal sides, with explicit numeric values.
 */
namespace Vexmoor.Utils.Locations.Enums;

public enum HorizontalLocation
{
    Left = 0,
    Right = 1,
}
