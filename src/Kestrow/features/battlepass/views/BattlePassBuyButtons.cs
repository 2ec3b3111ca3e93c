using Kestrow.Views.Modal;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The pass's buy buttons go dead while their purchase is with the store, so a second tap cannot start a second
/// one; any end without a grant (declined, failed, cancelled, pending) makes them usable again.
/// </summary>
internal static class BattlePassBuyButtons
{
    public static void Release()
    {
        if (ModalService.Instance is not { } modals) return;
        if (modals.GetModalEntity<BattlePassOfferPopup>() is { isEnabled: true, view.Value: BattlePassOfferPopup offer }) offer.ReleasePurchaseButton();
        if (modals.GetModalEntity<BattlePassTokensBoosterPopup>() is { isEnabled: true, view.Value: BattlePassTokensBoosterPopup booster }) booster.ReleaseBuyButton();
    }
}
