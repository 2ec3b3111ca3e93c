using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>
/// The transition requests live one frame: each is destroyed once its event has been delivered, so no stage
/// leaves an entity behind.
/// </summary>
public sealed class TimeTrialTransitionCleanupSystem(Contexts contexts) : ICleanupSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _requests = contexts.game.GetGroup(GameMatcher.TimeTrialsTransitionAnimationRequested);
    private readonly List<GameEntity> _buffer = new();

    public IWakeSignal WakeSignal => _requests;

    public bool IsIdle => _requests.count == 0;

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer)) request.isDestroyed = true;
    }
}
