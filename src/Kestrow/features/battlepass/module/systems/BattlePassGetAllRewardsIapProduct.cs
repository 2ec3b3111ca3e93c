using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The premium track of a pass: grants every reward of both tracks that is not yet claimed and completes the pass.
/// The purchase service calls it after a purchase and again when a store sync finds it owned (nothing is left then).
/// </summary>
public class BattlePassGetAllRewardsIapProduct : ScriptableIapProduct
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassGetAllRewardsIapProduct));

    public override void GrantProduct(Contexts contexts, IBackendService backendService) => OnSuccess(contexts);

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public void OnSuccess() => OnSuccess(Contexts.sharedInstance);

    public void OnSuccess(Contexts contexts)
    {
        if (contexts.battlePass.FindBattlePassByGetAllRewardsIapId(StoreId) is not { } pass)
        {
            Logger.Error("Can't find battle pass by IAP id: " + StoreId);
            return;
        }
        if (pass.isDisplayBattlePassIapPopup) BattlePassService.ShowIapSuccessPopup(pass);
        var centre = Vexmoor.Utils.Extensions.ScreenExtensions.HalfSize;
        foreach (var reward in contexts.battlePass.GetBattlePassNonEmptyRewards(pass.battlePassId.Value).ToList())
        {
            if (!reward.hasBattlePassRewardState || reward.battlePassRewardState.Value == RewardState.Claimed) continue;
            BattlePassRewardClaims.Claim(pass, reward, centre, canOpenPopup: false, claimedAll: true);
        }
        var config = pass.battlePassConfig.Value;
        var max = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        var old = pass.BattlePassLevelOrDefault(0);
        pass.ReplaceBattlePassLevel(max);
        for (var i = old; i < max; i++) Tracking.Instance?.TrackRewardStageOnNewLevelUnlock(config, i, true);
        pass.isBattlePassGetAllRewardsIapPurchased = true;
        if (pass.isBattlePassLastChance) pass.ReplaceBattlePassCountdown(0);
    }

    public void OnFailed() => BattlePassIapFailure.Open(Contexts.sharedInstance);

    public override void PurchaseFailed(Contexts contexts) => BattlePassBuyButtons.Release();
}
