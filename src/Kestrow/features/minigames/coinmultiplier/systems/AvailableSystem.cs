using Kestrow;
using Kestrow.Core.Numbers;
using Varnix;

namespace InteractiveCoinMultiplier.Systems;

/// <summary>
/// Decides, whenever the completed-levels count is set, whether the normal level about to be played ends with
/// the multiplier popup: its level number (count + 1) must lie on the configured interval sequence.
/// </summary>
public sealed class AvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string NormalLevelType = "Normal";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var config = contexts.config.kestrow;
        if (config.InteractiveCoinMultiplierEnabled && game.hasLevelType && game.levelType.Value == NormalLevelType)
        {
            game.isInteractiveCoinMultiplierAvailable = IsOffered(game.completedLevels.Value + 1,
                config.InteractiveCoinMultiplierMinLevel, config.InteractiveCoinMultiplierLevelInterval);
        }
        else
        {
            game.isInteractiveCoinMultiplierAvailable = false;
        }
    }

    /// <summary>
    /// Whether level number <paramref name="levelNumber"/> offers the multiplier: on the interval sequence from
    /// <paramref name="minLevel"/>, where an interval of -1 offers it on every level from the minimum on.
    /// </summary>
    public static bool IsOffered(int levelNumber, int minLevel, int interval) => levelNumber.IsInIntervalSequence(minLevel, interval);
}
