
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"{id}_WasMainScreenSeenKey": the pass's main screen was shown; set by the screen, never cleared.</summary>
public sealed class BattlePassSetIsMainScreenSeenSystem(Contexts contexts) : BattlePassKeptFlagSystem(contexts, WasMainScreenSeenKey, BattlePassMatcher.BattlePassScreenSeen)
{
    public const string WasMainScreenSeenKey = "{0}_WasMainScreenSeenKey";

    public static string GetKey(string battlePassId) => KeyOf(WasMainScreenSeenKey, battlePassId);

    public static void ClearAll() => ClearAll(WasMainScreenSeenKey);
}
