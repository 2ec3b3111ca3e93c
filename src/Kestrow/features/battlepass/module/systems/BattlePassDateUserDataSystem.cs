/*
 * Keeps one date of each pass in step with the preferences, with the subclass supplying the
 * matcher, key suffix, getter and setter. Initialize copies stored values onto the passes, and
 * Execute writes the date back when the matched component triggers the collector.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>A pass date stored as Unix seconds under "BattlePass.{id}" and a suffix; 0 or absent means none.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePass))]
public abstract class BattlePassDateUserDataSystem(Contexts contexts, IMatcher<BattlePassEntity> matcher, string keySuffix,
    Func<BattlePassEntity, long> get, Action<BattlePassEntity, long> set) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
            {
            var key = BattlePassPrefs.Key(pass.battlePassId.Value, keySuffix);
            // Skipping 0 leaves the pass without the date component. This matters for the end
            // date, whose mere presence stops BattlePassTryStartSystem from starting the pass.
            if (BattlePassPrefs.ReadLong(key, 0) is var value and not 0) set(pass, Platform.Core.StoredTime.KeptUnixSeconds(value, key));
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(matcher);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities) BattlePassPrefs.Store.SetLong(BattlePassPrefs.Key(pass.battlePassId.Value, keySuffix), get(pass));
    }
}
