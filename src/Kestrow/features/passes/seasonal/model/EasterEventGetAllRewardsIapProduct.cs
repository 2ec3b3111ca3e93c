using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter pass's premium track: as every pass's, for the pass whose theme names it.</summary>
public sealed class EasterEventGetAllRewardsIapProduct : BattlePassGetAllRewardsIapProduct
{
    public const string ProductIdKey = "easter_event_get_all_rewards";
}
