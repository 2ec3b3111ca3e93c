using Varnix;

namespace InteractiveCoinMultiplier;

/// <summary>
/// Decides, whenever the completed-levels count is set, whether the normal level about to be played ends with
/// the multiplier popup: its level number (count + 1) must lie on the configured interval sequence.
/// </summary>
public sealed class AvailableSystem : ReactiveSystem<GameEntity>
{
    public const string NormalLevelType = "Normal";

    private readonly Contexts _contexts;

    public AvailableSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => entity.hasCompletedLevels;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var config = _contexts.config.kestrow;
        if (config.InteractiveCoinMultiplierEnabled && game.hasLevelType && game.levelType.Value == NormalLevelType)
        {
            var levelNumber = game.completedLevels.Value + 1;
            game.isInteractiveCoinMultiplierAvailable = levelNumber.IsInIntervalSequence(
                config.InteractiveCoinMultiplierMinLevel, config.InteractiveCoinMultiplierLevelInterval);
        }
        else
        {
            game.isInteractiveCoinMultiplierAvailable = false;
        }
    }
}
