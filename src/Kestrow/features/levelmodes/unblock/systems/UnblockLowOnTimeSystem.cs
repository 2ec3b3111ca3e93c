using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Views.Audio;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Below a third of the starting time the yelling man shouts, once per attempt.</summary>
public sealed class UnblockLowOnTimeSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.UnblockRemainingTime);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasUnblockMaxTime || contexts.gameState.isUnblockLowOnTime) return;
        if (game.unblockRemainingTime.Value >= game.unblockMaxTime.Value / 3) return;
        contexts.gameState.isUnblockLowOnTime = true;
        contexts.PlayAppSound(UnblockLevel.Config(contexts)?.YellingManSfx);
    }
}
