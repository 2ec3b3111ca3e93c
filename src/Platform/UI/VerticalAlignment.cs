
/*
 * Names three vertical placements; Top is zero, so a default-initialised value reads as Top.
 */
namespace Platform.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
