/*
 * Grants the whole permit in one pass: GrantProduct hands over to OnSuccess, which sets premium,
 * raises the level, claims the open rewards and then settles the popups. The level, claim counts
 * and token balance are captured near the start and reused by the events, so the order of the
 * steps matters.
 */
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// The permit's main product: premium, the last level, and every reward claimed at once. Once premium is owned it
/// grants nothing again, so the store's sync of an owned product at every launch is harmless.
/// </summary>
public sealed class ParkingPermitGetAllIapProduct : ScriptableIapProduct
{
    public const string ProductIdKey = "parking_permit_xmas";

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public static void OnSuccess(Contexts contexts)
    {
        var game = contexts.game;
        if (game.isParkingPermitBattlePassPremiumClaimed) return;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        // Read before the level is replaced below, because the events and the last-chance report
        // need the level held before the purchase.
        var previous = ParkingPermitUtils.TokenLevel(contexts);
        var levels = ParkingPermitUtils.Levels(contexts);
        // Levels count from 0, so 10 levels give level 9; Math.Max keeps the level at 0 when there
        // are none.
        game.ReplaceTokenLevel(Math.Max(0, levels - 1));
        // Counted before the loop marks anything claimed, so the events of this purchase share the
        // same earlier totals.
        var claims = ParkingPermitUtils.GetTotalClaimedRewards(contexts);
        var balance = ParkingPermitUtils.GetTotalTokenBalance(contexts, previous);
        // Sends an unlock event for each level from 0, including levels reached before the
        // purchase.
        for (var i = 0; i < levels; i++) ParkingPermitTrackingExtensions.TrackUnlock(contexts, i, previous, claims, balance);

        var coins = 0;
        var rewards = new Dictionary<string, int>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var data = reward.parkingPermitRewardData.Value;
            // Claimed rewards are skipped so that they are not paid twice; empty slots stay
            // unmarked.
            if (ParkingPermitUtils.State(reward) == ParkingPermitRewardState.Claimed || data.Type == ParkingPermitRewardType.Empty) continue;
            ParkingPermitUtils.MarkClaimed(reward);
            ParkingPermitUtils.ClaimReward(contexts, data, null, false);
            if (data.Type is ParkingPermitRewardType.SmallCoin or ParkingPermitRewardType.BigCoin)
            {
                // Coins go into one sum for the popup, and the continue also passes over the
                // collect event.
                coins += data.Amount;
                continue;
            }
            ParkingPermitPurchases.AddGranted(contexts, rewards, data);
            ParkingPermitTrackingExtensions.TrackCollect(contexts, reward, true, previous, claims, balance);
        }

        // Remembered here because it decides both whether the reward popup opens and whether the
        // offer is closed at the end.
        var offerOpen = ModalService.Instance?.HasModal<HalloweenPassLastChance>() == true;
        if (game.isParkingPermitBattlePassAvailable || offerOpen)
            ParkingPermitUtils.OpenRewardCollectPopup(contexts, rewards, coins);
        // With the run over, the remaining time is sent as 0 and the earlier level serves as both
        // level and unlocked total.
        if (!game.isParkingPermitBattlePassAvailable)
            Tracking.Instance?.TrackParkingPermitBattlePassLastChance(ParkingPermitConstants.EventName, previous, 0, previous, claims.Free, claims.Premium, balance);
        if (offerOpen) ModalService.Instance!.CloseModal<HalloweenPassLastChance>();
    }

    public void OnFailed() => ParkingPermitPurchases.OpenFailure();
}
