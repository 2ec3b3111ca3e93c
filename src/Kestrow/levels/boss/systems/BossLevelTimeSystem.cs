using Kestrow.App;
using Kestrow.Levels.Boss.Model;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>
/// Counts the boss time down from the first move, outside pauses and open popups, and fails the level when it runs
/// out, though never while a car is still moving: then the fail waits for the move to end.
/// </summary>
public sealed class BossLevelTimeSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.BossMovesAndTime);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed));
    private readonly IGroup<GameEntity> _requesting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.RequestingMove).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        var game = contexts.game;
        if (!BossLevel.IsRunning(game) || !game.hasBossMovesAndTime || !game.isBossFirstMove || !game.hasCurrentLevel) return;
        if (game.isLevelComplete || game.isLevelFailed || contexts.gameState.isPause || ModalService.Instance?.HasAnyModalUi() == true) return;
        if (_cars.count == _requesting.count) return;
        var limits = game.bossMovesAndTime;
        var left = limits.Time - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceBossMovesAndTime(limits.Moves, left);
        else if (!game.isBossMoveInProgress) game.isLevelFailed = true;
    }
}
