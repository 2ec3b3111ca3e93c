
/*
 * Holds the delay before a press counts as long, 0.7 by default.
 */
namespace Vexmoor.Utils.Pointer;

public sealed class LongPressPointerCallbacksConfiguration
{
    public float longPressActivationDelay = 0.7f;

    public float LongPressActivationDelay => longPressActivationDelay;
}
