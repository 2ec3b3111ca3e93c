using Kestrow.Views.Modal;
using Platform.Core;
using Varnix;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>
/// The countdown, on game time: at multiplier 1 it is held full; above it runs while the lot is in play (no popup,
/// no pause, the level not complete, a car still parked) and each time it runs out the multiplier drops by one.
/// </summary>
public sealed class StarBarTimerSystem(Contexts contexts, Func<double>? clock = null) : IExecuteSystem
{
    private readonly Func<double> _clock = clock ?? (() => GameHost.Current?.Time.Time ?? 0);
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.DrivePath, GameMatcher.Destroyed, GameMatcher.CarComplete));
    private double _previous = -1;

    public void Execute()
    {
        var game = contexts.game;
        var now = _clock();
        if (_previous < 0 || !game.hasStarBarMultiplier)
        {
            _previous = now;
            return;
        }
        var config = contexts.config.kestrow;
        var multiplier = game.starBarMultiplier.Value;
        var previous = _previous;
        _previous = now;
        if (multiplier <= 1)
        {
            // The full time, held: written only when it differs, so nothing listens to a still bar every frame.
            var full = StarBarHelper.GetTimer(config, multiplier);
            if (!game.hasStarBarTimeLeft || game.starBarTimeLeft.Value != full) game.ReplaceStarBarTimeLeft(full);
            return;
        }
        if (ModalService.Instance?.HasAnyModalUi() == true || game.isLevelComplete || contexts.gameState.isPause || _parked.count == 0) return;
        var left = game.StarBarTimeLeftOrDefault(0) - (float)(now - previous);
        if (left >= 0)
        {
            game.ReplaceStarBarTimeLeft(left);
            return;
        }
        game.ReplaceStarBarMultiplier(multiplier - 1);
        game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(config, multiplier - 1));
    }
}
