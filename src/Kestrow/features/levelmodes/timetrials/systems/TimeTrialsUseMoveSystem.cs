/*
 * Counts moves from the entities that request a move or collide, into the moves-used counter and
 * the trial's budget.
 */
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Each car that starts a move or bumps uses one move of the trial's budget.</summary>
public sealed class TimeTrialsUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // Counted without a budget too, since the trial's end events report it.
        game.ReplaceMovesUsedCounter(game.MovesUsedCounterOrDefault(0) + entities.Count);
        if (!game.hasTimeTrialRemainingMoves) return;
        // Kept at 0 or above: with 1 move left and 2 cars in the batch, the budget becomes 0, not
        // -1.
        game.ReplaceTimeTrialRemainingMoves(Math.Max(game.timeTrialRemainingMoves.Value - entities.Count, 0));
        game.isFirstCarMovedInTimeTrial = true;
    }
}
