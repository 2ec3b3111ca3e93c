/*
 * Names the two vertical sides, with explicit numeric values.
 */
namespace Vexmoor.Utils.Locations.Enums;

public enum VerticalLocation
{
    Top = 0,
    Bottom = 1,
}
