/*
 * Fails the boss level when a change to its moves and time finds no moves left and a car still
 * parked.
 */
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>Out of moves with a car still parked: the boss level fails.</summary>
public sealed class BossLevelFailByMovesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Cars moving or about to move are left out, so the last move can play out before it counts as
    /// a failure.
    /// </summary>
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.Move, GameMatcher.RequestingMove));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BossMovesAndTime);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed || !game.hasBossMovesAndTime) return;
        if (game.bossMovesAndTime.Moves < 1 && _parked.count > 0) game.isLevelFailed = true;
    }
}
