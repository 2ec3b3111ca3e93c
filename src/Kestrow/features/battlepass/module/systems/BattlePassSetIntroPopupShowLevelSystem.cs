using Kestrow.Features.BattlePass.Module.Model;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// At start-up, for each pass whose main screen was never seen: the completed-levels count at which its intro popup
/// is due. It is due again at every start-up until the player has seen the main screen.
/// </summary>
public sealed class BattlePassSetIntroPopupShowLevelSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePass.Added());

    protected override bool Filter(BattlePassEntity entity) =>
        base.Filter(entity) && entity.hasBattlePassConfig && !entity.isBattlePassScreenSeen;

    protected override void Execute(List<BattlePassEntity> entities)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        foreach (var pass in entities)
        {
            var config = pass.battlePassConfig.Value;
            pass.ReplaceBattlePassIntroPopupShowLevel(DueLevel(completed, config));
        }
    }

    public static int DueLevel(int completed, IBattlePassConfig config) =>
        Math.Max(completed + config.BattlePassIntroPopupShowLevelOffset + 1, config.BattlePassStartLevel);
}
