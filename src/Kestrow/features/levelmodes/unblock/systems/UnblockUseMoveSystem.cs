using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The first swipe that becomes a move or a collision starts the countdown.</summary>
public sealed class UnblockUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.game.isChallengeFirstMove = true;
}
