/*
 * Accepts impact requests and does nothing, for callers that need a service without vibration.
 */
using Vexmoor.Utils.Haptics.TapticFeedback.Enums;

namespace Vexmoor.Utils.Haptics.TapticFeedback;

public sealed class NopTapticsService : ITapticsService
{
    /// <summary>
    /// Holds no state, so one instance can be shared.
    /// </summary>
    public static readonly NopTapticsService Instance = new();

    public void Impact(TapticImpactStrenght strenght) { }
}
