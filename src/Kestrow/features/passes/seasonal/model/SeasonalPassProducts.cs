using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Monetization.Iap.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter pass's premium track: as every pass's, for the pass whose theme names it.</summary>
public sealed class EasterEventGetAllRewardsIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "easter_event_get_all_rewards";
}

/// <summary>The Easter pass's token booster.</summary>
public sealed class EasterEventTokenBoosterIapProduct : BattlePassTokensBoosterIapProduct
{
    public const string ProductIdKey = "easter_event_token_booster";
}

public sealed class ParkingFestivalAGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_a_get_all_rewards";
}

public sealed class ParkingFestivalBGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_b_get_all_rewards";
}

public sealed class ParkingFestivalCGetAllIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "parking_festival_c_get_all_rewards";
}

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
