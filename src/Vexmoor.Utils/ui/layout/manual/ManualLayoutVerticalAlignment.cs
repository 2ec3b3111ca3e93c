
/*
 * Names a column's alignment; Up and Down are numbered unlike RightOrUp and LeftOrDown.
 */
namespace Vexmoor.Utils.Layout.Manual;

public enum ManualLayoutVerticalAlignment
{
    Center = 0,
    Up = 1,
    Down = 2,
}
