/*
 * Checks for the fail when the remaining moves are set and again when a move in progress ends, so
 * a last move can still play out first.
 */
using Kestrow;
using Varnix;

namespace MovesOnMainTrack.Systems;

/// <summary>Out of moves with a car still parked, once every car in motion has stopped: the level fails.</summary>
public sealed class LevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    /// <summary>
    /// A car that has a DrivePath no longer counts as parked, even before it is complete.
    /// </summary>
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MovesOnMainTrackRemainingMoves.Added(), GameMatcher.ChallengeMoveInProgress.Removed());

    /// <summary>
    /// Execute reads the budget without a check, so starts without one must stop here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => _game.hasMovesOnMainTrackRemainingMoves;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.isLevelComplete || _game.isLevelFailed || _game.isChallengeMoveInProgress) return;
        if (_game.movesOnMainTrackRemainingMoves.Value < 1 && _parked.count > 0) _game.isLevelFailed = true;
    }
}
