/*
 * Translates the library's impact strengths into the game's and forwards them.
 */
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Vexmoor.Utils.Haptics.TapticFeedback.Enums;

namespace Vexmoor.Utils.Haptics.TapticFeedback;

/// <summary>Impacts through the game's taptic feedback; an unknown strength does not vibrate.</summary>
public sealed class TapticsService : ITapticsService
{
    public static readonly TapticsService Instance = new();

    /// <summary>
    /// Without a game service the call does nothing. Strengths are matched by name because the
    /// numbers differ: Light is 0 here but 1 in ImpactFeedback, where 0 is None.
    /// </summary>
    public void Impact(TapticImpactStrenght strenght) => TapticFeedbackService.Instance?.Impact(strenght switch
    {
        TapticImpactStrenght.Light => ImpactFeedback.Light,
        TapticImpactStrenght.Medium => ImpactFeedback.Medium,
        TapticImpactStrenght.Heavy => ImpactFeedback.Heavy,
        _ => ImpactFeedback.None,
    });
}
