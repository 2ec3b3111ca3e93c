using InteractiveCoinMultiplier.Model;
using Kestrow;
using Varnix;

namespace InteractiveCoinMultiplier.Systems;

/// <summary>
/// Keeps each bar's state on the segment under its highlight, moving or not; a changed segment replaces the
/// state, which tells the bar view. It sleeps while there is no bar.
/// </summary>
public sealed class UpdateStateSystem(Contexts contexts, MultiplierSettings settings) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _bars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.InteractiveCoinMultiplierNormalizedPosition, GameMatcher.InteractiveCoinMultiplierState));

    public IWakeSignal WakeSignal => _bars;

    public bool IsIdle => _bars.count == 0;

    /// <summary>The segment under a position in [0, 1) of a bar of <paramref name="count"/> segments.</summary>
    public static int SegmentAt(float position, int count) => Math.Clamp((int)MathF.Floor(position * count), 0, count - 1);

    public void Execute()
    {
        if (!settings.AnySwitchOn || !contexts.game.hasInteractiveCoinMultiplierMultipliers || _bars.count == 0) return;
        var multipliers = contexts.game.interactiveCoinMultiplierMultipliers.Value;
        if (multipliers.Length == 0) return;
        foreach (var entity in _bars.GetEntities())
        {
            var index = SegmentAt(entity.interactiveCoinMultiplierNormalizedPosition.Value, multipliers.Length);
            if (index != entity.interactiveCoinMultiplierState.Index)
                entity.ReplaceInteractiveCoinMultiplierState(multipliers[index], index);
        }
    }
}
