using Kestrow.App;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Counts the rescue time down from the first move, outside pauses, open popups and the target car's drive out;
/// the frame that would reach zero fails the level and leaves the last positive time.
/// </summary>
public sealed class UnblockTimeSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.UnblockRemainingTime);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasCurrentLevel || !game.isChallengeFirstMove || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.gameState.isPause || contexts.gameState.isUnblockTimerPause || ModalService.Instance?.HasAnyModalUi() == true) return;
        var left = game.unblockRemainingTime.Value - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceUnblockRemainingTime(left);
        else game.isLevelFailed = true;
    }
}
