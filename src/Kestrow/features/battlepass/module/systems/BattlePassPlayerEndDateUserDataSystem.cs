
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"BattlePass.{id}.End": the player's end, Unix seconds; a pass with one never starts again.</summary>
public sealed class BattlePassPlayerEndDateUserDataSystem(Contexts contexts)
    : BattlePassDateUserDataSystem(contexts, BattlePassMatcher.BattlePassPlayerEndDate, KeySuffix,
        pass => pass.battlePassPlayerEndDate.Value, (pass, value) => pass.ReplaceBattlePassPlayerEndDate(value))
{
    public const string KeySuffix = ".End";

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);
}
