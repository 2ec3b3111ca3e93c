
/*
 * Names three horizontal placements; Left is zero, hence the default value.
 */
namespace Platform.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
