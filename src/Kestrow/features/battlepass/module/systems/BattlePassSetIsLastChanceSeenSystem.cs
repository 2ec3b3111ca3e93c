
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"{id}_WasLastChanceSeenKey": the last-chance offer was shown; set by the offer popup, never cleared.</summary>
public sealed class BattlePassSetIsLastChanceSeenSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, WasLastChanceSeenKey, BattlePassMatcher.BattlePassLastChanceSeen)
{
    public const string WasLastChanceSeenKey = "{0}_WasLastChanceSeenKey";

    public static string GetKey(string battlePassId) => KeyOf(WasLastChanceSeenKey, battlePassId);

    public static void ClearAll() => ClearAll(WasLastChanceSeenKey);
}
