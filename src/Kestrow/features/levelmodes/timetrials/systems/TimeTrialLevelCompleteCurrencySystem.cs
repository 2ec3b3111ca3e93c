/*
 * Overwrites the level-end currency with the configured coin reward when a level completes during
 * a running trial. It only replaces an amount that is already there, so LevelEndCurrency must be
 * set before this system runs.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>A completed trial pays the configured coins in place of the level's drawn reward.</summary>
public sealed class TimeTrialLevelCompleteCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (TimeTrial.IsRunning(game) && game.hasLevelEndCurrency && contexts.config.hasTimeTrialsConfig)
            game.ReplaceLevelEndCurrency(contexts.config.timeTrials.LevelCompleteCoinReward);
    }
}
