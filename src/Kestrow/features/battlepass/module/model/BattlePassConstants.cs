
namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>The key prefix of a pass's stored values.</summary>
public static class BattlePassConstants
{
    public const string BattlePassKeyPrefix = "BattlePass.";

    public static string GetEventPlayerPrefsKey(string battleId) => BattlePassKeyPrefix + battleId;
}
