using Kestrow;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// Opens the daily bonus popup at a session's start when a claim is available and the tutorial is done. The daily
/// bonus feature does not add it: this game opens the track through its own daily flow.
/// </summary>
public sealed class ShowDailyBonusPopupOnSessionStartSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => DailyBonusPopupOpening.OpenWhenDue(contexts);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart);

    protected override bool Filter(AppEntity entity) => entity.hasSessionStart;

    protected override void Execute(List<AppEntity> entities) => DailyBonusPopupOpening.OpenWhenDue(contexts);
}
