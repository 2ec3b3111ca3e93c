using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// A flag of every pass kept for good under <c>string.Format(keyFormat, id)</c> in the pass preferences: read at start
/// (a flag already set stays set), stored as soon as it is set, never cleared by the game.
/// </summary>
public abstract class BattlePassKeptFlagSystem(Contexts contexts, string keyFormat, IMatcher<BattlePassEntity> flag)
    : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    private readonly int _flag = flag.indices[0];

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            if (pass.HasComponent(_flag) || !BattlePassPrefs.Store.GetBool(KeyOf(keyFormat, pass.battlePassId.Value), false)) continue;
            pass.AddComponent(_flag, pass.CreateComponent(_flag, BattlePassComponentsLookup.componentTypes[_flag]));
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(flag.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
            if (pass.hasBattlePassId) BattlePassPrefs.Store.SetBool(KeyOf(keyFormat, pass.battlePassId.Value), true);
    }

    protected static string KeyOf(string keyFormat, string battlePassId) => string.Format(keyFormat, battlePassId);

    /// <summary>Forgets the flag of every pass (a debug reset).</summary>
    protected static void ClearAll(string keyFormat)
    {
        foreach (var pass in Contexts.sharedInstance.battlePass.GetAllBattlePasses()) BattlePassPrefs.Store.DeleteKey(KeyOf(keyFormat, pass.battlePassId.Value));
    }
}
