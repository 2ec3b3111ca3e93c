
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"{id}_AllRewardsIapPurchased": the premium track was bought; kept for good.</summary>
public sealed class BattlePassGetAllRewardsIapPurchasedUserDataSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, AllRewardsIapPurchasedKey, BattlePassMatcher.BattlePassGetAllRewardsIapPurchased)
{
    public const string AllRewardsIapPurchasedKey = "{0}_AllRewardsIapPurchased";
}
