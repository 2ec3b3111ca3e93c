using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>
/// The hand-written part of the pass level systems ("BattlePass.{id}.Level"): only the passes load, a pass without a
/// stored level starts at its configured initial level, and a level outside 0 to the number of levels is brought
/// into it.
/// </summary>
public sealed partial class TokenLevelUserDataSystem
{
    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, ".Level");

    protected override bool Loads(BattlePassEntity pass) => Contexts.BattlePassesMatcher.Matches(pass);

    protected override int DefaultOf(BattlePassEntity pass) => pass.battlePassConfig.Value.InitialBattlePassLevel;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var levels = pass.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
            var level = PersistedValue.Clamp(pass.battlePassLevel.Value, KeyOf(pass.battlePassId.Value), new IntRange(0, levels, nameof(TokenLevelUserDataSystem)));
            if (level != pass.battlePassLevel.Value) pass.ReplaceBattlePassLevel(level);
        }
    }
}
