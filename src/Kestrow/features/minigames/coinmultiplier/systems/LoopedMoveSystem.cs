using InteractiveCoinMultiplier.Model;
using Kestrow;
using Kestrow.App;
using Varnix;

namespace InteractiveCoinMultiplier.Systems;

/// <summary>
/// Advances the highlight of every moving bar at constant speed, one bar length per cycle, wrapping from the right
/// end back to the left end.
/// </summary>
public sealed class LoopedMoveSystem : IExecuteSystem, IIdleSystem
{
    private readonly MultiplierSettings _settings;
    private readonly IGroup<GameEntity> _moving;

    public IWakeSignal WakeSignal => _moving;

    public bool IsIdle => _moving.count == 0;

    public LoopedMoveSystem(Contexts contexts, MultiplierSettings settings)
    {
        _settings = settings;
        _moving = contexts.game.GetGroup(GameMatcher.AllOf(
            GameMatcher.InteractiveCoinMultiplierNormalizedPosition, GameMatcher.InteractiveCoinMultiplierMoving));
    }

    public void Execute()
    {
        if (!_settings.AnySwitchOn || _moving.count == 0) return;
        var duration = _settings.CycleDuration();
        if (duration <= 0f) return;
        var step = 1f / duration * TimeService.Instance.DeltaTime;
        foreach (var entity in _moving.GetEntities())
            entity.ReplaceInteractiveCoinMultiplierNormalizedPosition((step + entity.interactiveCoinMultiplierNormalizedPosition.Value) % 1f);
    }
}
