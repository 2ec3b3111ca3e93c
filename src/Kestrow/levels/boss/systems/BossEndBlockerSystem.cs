using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>Follows whether a car move is still being shown, which holds off a fail by time.</summary>
public sealed class BossEndBlockerSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeBlock);

    protected override void Execute(List<GameEntity> entities) =>
        contexts.game.isBossMoveInProgress = contexts.game.hasChallengeBlock && contexts.game.challengeBlock.Value.Count > 0;
}
