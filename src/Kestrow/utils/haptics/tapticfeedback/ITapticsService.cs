/*
 * Contract for triggering an impact haptic of a chosen strength.
 */
using Vexmoor.Utils.Haptics.TapticFeedback.Enums;

namespace Vexmoor.Utils.Haptics.TapticFeedback;

public interface ITapticsService
{
    void Impact(TapticImpactStrenght strenght);
}
