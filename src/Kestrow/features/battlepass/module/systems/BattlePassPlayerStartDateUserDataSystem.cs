
/*
 * Hands the base class the matcher, key suffix, getter and setter for a pass's start date.
 */
namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>"BattlePass.{id}.Start": the player's start, Unix seconds.</summary>
public sealed class BattlePassPlayerStartDateUserDataSystem(Contexts contexts)
    : BattlePassDateUserDataSystem(contexts, BattlePassMatcher.BattlePassPlayerStartDate, KeySuffix,
        pass => pass.battlePassPlayerStartDate.Value, (pass, value) => pass.ReplaceBattlePassPlayerStartDate(value))
{
    /// <summary>
    /// Part of the stored key: changing it orphans starts already saved.
    /// </summary>
    public const string KeySuffix = ".Start";

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);
}
