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

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        var game = contexts.game;
        if (game.isParkingPermitBattlePassPremiumClaimed) return;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        game.ReplaceTokenLevel(GrantedTokenLevel);
        var coins = 0;
        var rewards = new Dictionary<string, int>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts).Where(r => ParkingPermitUtils.State(r) != ParkingPermitRewardState.Claimed).ToList())
        {
            var data = reward.parkingPermitRewardData.Value;
            ParkingPermitUtils.MarkClaimed(reward);
            ParkingPermitUtils.ClaimReward(contexts, data, null, false);
            if (data.Type is ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin) coins += data.Amount;
            else if (data.Type != ParkingPermitRewardType.Empty) ParkingPermitPurchases.AddGranted(contexts, rewards, data);
        }
        if (ModalService.Instance?.GetModalEntity<ParkingPermitLastChancePopupView>() is { isEnabled: true } popup) popup.isDestroyed = true;
        if (coins > 0 || rewards.Count > 0) ShowGranted(contexts, rewards, coins);
    }

    /// <summary>
    /// What the purchase granted, under the same success text: it takes the place of the store's success popup,
    /// which this purchase has just asked for, so the two do not stack.
    /// </summary>
    private static void ShowGranted(Contexts contexts, Dictionary<string, int> rewards, int coins)
    {
        ParkingPermitPurchases.CloseStoreSuccessPopup(contexts);
        ParkingPermitUtils.OpenRewardCollectPopup(contexts, rewards, coins);
    }
}
