using Kestrow;
using Platform.Core;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Adds the frame's real time to the visit while the hunt is open; sleeps while it is closed or no visit is counted.</summary>
public sealed class UpdateCurrentSessionDurationSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _opened = contexts.game.GetGroup(GameMatcher.ScavengerHuntOpened);
    private readonly IGroup<GameEntity> _duration = contexts.game.GetGroup(GameMatcher.ScavengerHuntCurrentSessionDuration);
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_opened, _duration);

    public bool IsIdle => _opened.count == 0 || _duration.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasScavengerHuntCurrentSessionDuration || !game.isScavengerHuntOpened) return;
        game.ReplaceScavengerHuntCurrentSessionDuration(game.scavengerHuntCurrentSessionDuration.Value + (GameHost.Current?.Time.UnscaledDeltaTime ?? 0));
    }
}
