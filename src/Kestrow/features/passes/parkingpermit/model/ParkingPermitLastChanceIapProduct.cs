using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// The last-chance product: premium, level 30 and every reward not yet claimed. It grants once: with premium
/// owned, a sync changes nothing (its claims are stored, so a later launch does not claim again).
/// </summary>
public sealed class ParkingPermitLastChanceIapProduct : ScriptableIapProduct
{
    public const int GrantedTokenLevel = 30;

    public override string SuccessMessage
    {
        get => Contexts.sharedInstance.app.Texts()[Localization.KeyParkingPermitLastChanceSuccess];
        set { }
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    /// <summary>
    /// Premium, level 30 and every reward not yet claimed (empty slots included) claimed without a popup; the offer
    /// closes and the store's success popup says "ParkingPermit.LastChance.Success".
    /// </summary>
    public void OnSuccess(Contexts contexts)
    {
        var game = contexts.game;
        if (game.isParkingPermitBattlePassPremiumClaimed) return;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        game.ReplaceTokenLevel(GrantedTokenLevel);
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts).Where(r => ParkingPermitUtils.State(r) != ParkingPermitRewardState.Claimed).ToList())
        {
            ParkingPermitUtils.MarkClaimed(reward);
            ParkingPermitUtils.ClaimReward(contexts, reward.parkingPermitRewardData.Value, null, false);
        }
        if (ModalService.Instance?.GetModalEntity<ParkingPermitLastChancePopupView>() is { isEnabled: true } popup) popup.isDestroyed = true;
    }

    public void OnFailed() => ParkingPermitPurchases.OpenFailure();
}
