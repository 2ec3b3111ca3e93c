/*
 * Fails a running trial whose move budget is spent while cars remain. The budget drops as a move
 * starts, before its outcome is known, so the system also wakes on changes of
 * ChallengeMoveInProgress to check again.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Out of moves with cars still on the board once the last move has played: the trial fails.</summary>
public sealed class TimeTrialFailByMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Cars that are complete or already on a drive path do not count as left, so a last move that
    /// sends the final car out does not fail the trial.
    /// </summary>
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TimeTrialRemainingMoves.AddedOrRemoved(), GameMatcher.ChallengeMoveInProgress.AddedOrRemoved());

    /// <summary>
    /// Removing the budget wakes the system too, and then there is no value to read.
    /// </summary>
    protected override bool Filter(GameEntity entity) => contexts.game.hasTimeTrialRemainingMoves;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed || !TimeTrial.NoCarMoving(game) || !TimeTrial.IsRunning(game)) return;
        if (game.timeTrialRemainingMoves.Value < 1 && _cars.count > 0) game.isLevelFailed = true;
    }
}
