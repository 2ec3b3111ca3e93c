
/*
 * Names an alignment without an axis, as the shared calculator takes it.
 */
namespace Vexmoor.Utils.Layout.Manual;

public enum ManualLayoutAlignment
{
    Center = 0,
    LeftOrDown = 1,
    RightOrUp = 2,
}
