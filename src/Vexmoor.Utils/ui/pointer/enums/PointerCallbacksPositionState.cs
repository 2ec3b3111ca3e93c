
/*
 * Tells a pointer inside from one outside; the zero value is In.
 */
namespace Vexmoor.Utils.Pointer.Enums;

public enum PointerCallbacksPositionState
{
    In = 0,
    Out = 1,
}
