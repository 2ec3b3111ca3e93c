using ChestStreak;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Levels.Counters.Systems;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.UserData.Currency.LevelEnd;
using Varnix;

namespace Kestrow.UserData.Currency;

/// <summary>
/// Places the level-end coin draw into the level flow, right after the level provider is set up, and the store of a
/// won level's coins ahead of their payment after every system that changes what its popup shows (the streak's is last).
/// </summary>
public sealed class LevelCurrencyFeature : Feature
{
    public LevelCurrencyFeature(Contexts contexts)
    {
        Insert(new LevelCompleteCurrencySystem(contexts), typeof(CustomLevelFeature), after: typeof(InitializeLevelProviderSystem), before: typeof(LevelHintFeature));
        Insert(new StoreLevelEndAheadSystem(contexts), typeof(ChestStreakFeature), after: typeof(ProgressUserDataSystem));
    }
}
