using Kestrow;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

internal static class DailyBonusPopupOpening
{
    /// <summary>The popup "DailyBonusPopup" (category Popup, not pooled) while a claim is available after the tutorial.</summary>
    public static void OpenWhenDue(Contexts contexts)
    {
        if (contexts.dailyBonus.isRewardAvailable && contexts.game.isTutorialComplete) contexts.game.CreateGamePopup(DailyBonusService.Screen, false);
    }
}
