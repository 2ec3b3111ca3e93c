using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>The alternative activity rule: a pass is active exactly while all three of its start flags are set.</summary>
public sealed class BattlePassSetIsActiveSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.AnyOf(BattlePassMatcher.BattlePassPlayerHasTimeRemaining, BattlePassMatcher.BattlePassPlayerRcEnabled,
            BattlePassMatcher.BattlePassMinLevelCompleted));

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
            if (pass.isBattlePass)
                pass.isBattlePassActive = pass.isBattlePassPlayerHasTimeRemaining && pass.isBattlePassPlayerRcEnabled && pass.isBattlePassMinLevelCompleted;
    }
}
