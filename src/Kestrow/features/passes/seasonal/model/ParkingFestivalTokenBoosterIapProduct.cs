using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Monetization.Iap.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>
/// The one token booster of the three festival runs: it boosts the first running pass. With no pass running it
/// grants nothing.
/// </summary>
public sealed class ParkingFestivalTokenBoosterIapProduct : ScriptableIapProduct
{
    public const string ProductIdKey = "battle_pass_token_booster";

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        BattlePassTokensBoosterIapProduct.CloseTokensBoosterPopup();
        if (contexts.battlePass.GetFirstActiveBattlePass() is not { } pass) return;
        var config = pass.battlePassConfig.Value;
        if (pass.isDisplayBattlePassIapPopup) BattlePassService.ShowIapSuccessPopup(pass);
        pass.ReplaceBattlePassTokensBooster(BattlePassTokensBoosterIapProduct.Multiplier(config));
        pass.ReplaceBattlePassTokensBoosterCountdown(config.TokensBoosterDurationSeconds);
        pass.ReplaceBattlePassTokensBoosterPurchaseDate(TimeService.Instance.UtcNow);
    }
}
