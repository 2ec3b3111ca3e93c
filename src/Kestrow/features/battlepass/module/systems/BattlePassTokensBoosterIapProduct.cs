using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;
using Platform.Logging;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The token booster of a pass: multiplies every token gain for the configured time from its purchase, measured in
/// UTC. A store sync that finds it owned keeps a stored purchase time instead of starting it again (a sync at every
/// start would otherwise extend it for free); with none stored (a fresh install) the sync starts it as a purchase.
/// </summary>
public class BattlePassTokensBoosterIapProduct : ScriptableIapProduct
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassTokensBoosterIapProduct));

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        if (contexts.app.isSyncIAP && FindPass(contexts) is { hasBattlePassTokensBoosterPurchaseDate: true } bought) Restore(bought);
        else OnSuccess(contexts);
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    /// <summary>The pass the booster is for: the one whose theme sells this product.</summary>
    protected virtual BattlePassEntity? FindPass(Contexts contexts) => contexts.battlePass.FindBattlePassByTokensBoosterIapId(StoreId);

    public void OnSuccess() => OnSuccess(Contexts.sharedInstance);

    public void OnSuccess(Contexts contexts)
    {
        CloseTokensBoosterPopup();
        if (FindPass(contexts) is not { } pass)
        {
            Logger.Error("Can't find battle pass by IAP id: " + StoreId);
            return;
        }
        if (pass.isDisplayBattlePassIapPopup) BattlePassService.ShowIapSuccessPopup(pass);
        var config = pass.battlePassConfig.Value;
        pass.ReplaceBattlePassTokensBooster(Multiplier(config));
        pass.ReplaceBattlePassTokensBoosterCountdown(config.TokensBoosterDurationSeconds);
        pass.ReplaceBattlePassTokensBoosterPurchaseDate(TimeService.Instance.UtcNow);
    }

    /// <summary>The booster of the stored purchase, while its time lasts.</summary>
    private static void Restore(BattlePassEntity pass)
    {
        var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
        if (remaining <= 0 || pass.hasBattlePassTokensBooster) return;
        pass.ReplaceBattlePassTokensBooster(Multiplier(pass.battlePassConfig.Value));
        pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
    }

    public void OnFailed()
    {
        CloseTokensBoosterPopup();
        BattlePassIapFailure.Open(Contexts.sharedInstance);
    }

    public override void PurchaseFailed(Contexts contexts) => BattlePassBuyButtons.Release();

    public static void CloseTokensBoosterPopup()
    {
        if (ModalService.Instance is { } modals && modals.HasPopup<BattlePassTokensBoosterPopup>()) modals.CloseModal<BattlePassTokensBoosterPopup>();
    }

    /// <summary>The configured multiplier; one below 2 multiplies by 1.</summary>
    public static int Multiplier(IBattlePassConfig config) => config.TokensBoosterMultiplier < 2 ? 1 : config.TokensBoosterMultiplier;
}
