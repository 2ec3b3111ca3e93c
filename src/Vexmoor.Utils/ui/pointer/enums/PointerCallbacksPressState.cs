
/*
 * Tells a pressed pointer from a released one; the zero value is Up.
 */
namespace Vexmoor.Utils.Pointer.Enums;

public enum PointerCallbacksPressState
{
    Up = 0,
    Down = 1,
}
