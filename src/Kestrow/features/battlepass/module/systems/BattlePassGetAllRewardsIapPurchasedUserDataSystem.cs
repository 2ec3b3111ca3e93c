
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"{id}_AllRewardsIapPurchased": the premium track was bought; kept for good.</summary>
public sealed class BattlePassGetAllRewardsIapPurchasedUserDataSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, AllRewardsIapPurchasedKey, BattlePassMatcher.BattlePassGetAllRewardsIapPurchased)
{
    public const string AllRewardsIapPurchasedKey = "{0}_AllRewardsIapPurchased";

    public static string GetKey(string battlePassId) => KeyOf(AllRewardsIapPurchasedKey, battlePassId);

    /// <summary>Forgets every pass's premium purchase (a debug reset).</summary>
    public static void ClearAll() => ClearAll(AllRewardsIapPurchasedKey);
}
