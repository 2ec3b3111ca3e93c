/*
 * Drops the completion request as soon as a level or challenge start is added, so a request still
 * waiting behind blockers does not carry over into the level just started.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Complete.Systems;

/// <summary>A new level or challenge start drops a pending completion request.</summary>
public sealed class ResetLevelCompleteRequestSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartChallenge.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.game.isLevelCompleteRequested = false;
}
