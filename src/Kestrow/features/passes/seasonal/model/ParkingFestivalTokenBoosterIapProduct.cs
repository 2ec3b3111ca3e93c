using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>
/// The one token booster of the three festival runs: it boosts the first running pass, whichever run it is, and is
/// otherwise the module's booster (its popup closed, its time kept through a store sync, its buy button freed when
/// the purchase ends without a grant). With no pass running it grants nothing.
/// </summary>
public sealed class ParkingFestivalTokenBoosterIapProduct : BattlePassTokensBoosterIapProduct
{
    public const string ProductIdKey = "battle_pass_token_booster";

    protected override BattlePassEntity? FindPass(Contexts contexts) => contexts.battlePass.GetFirstActiveBattlePass();
}
