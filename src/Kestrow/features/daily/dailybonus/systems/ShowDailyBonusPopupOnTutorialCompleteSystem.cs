using Kestrow;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>
/// Opens the daily bonus popup when the completed-levels count changes, a claim is available and the tutorial is
/// done. The daily bonus feature does not add it.
/// </summary>
public sealed class ShowDailyBonusPopupOnTutorialCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => entity.hasCompletedLevels;

    protected override void Execute(List<GameEntity> entities) => DailyBonusPopupOpening.OpenWhenDue(contexts);
}
