using Kestrow.App.Randomness;
using Kestrow.Levels;
using Varnix;

namespace Kestrow.UserData.Currency.LevelEnd;

/// <summary>
/// Draws the coins of a completed level from a generator seeded with the completed-levels count, so one level
/// always pays the same amount, and removes the amount again when the level-complete flag goes.
/// </summary>
public sealed class LevelCompleteCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The first draw of a generator seeded with <paramref name="completedLevels"/>, from Min to Max inclusive.</summary>
    public static int Draw(int completedLevels, ILevelCurrencyConfig config) =>
        new RandomService(completedLevels).Int(config.CurrencyFromLevelCompleteMin, config.CurrencyFromLevelCompleteMax + 1);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete)
        {
            if (contexts.config.hasLevelCurrencyConfig)
                game.ReplaceLevelEndCurrency(Draw(CompletedLevels(game), contexts.config.levelCurrency));
        }
        else if (game.hasLevelEndCurrency)
        {
            game.RemoveLevelEndCurrency();
        }
    }

    // The count before this level is added, which happens when the next level starts.
    private static int CompletedLevels(GameContext game) => game.CompletedLevelsOrDefault(0);
}
