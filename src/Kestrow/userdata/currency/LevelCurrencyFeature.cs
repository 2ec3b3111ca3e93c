using Kestrow.Levels.Flow;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.UserData.Currency.LevelEnd;
using Varnix;

namespace Kestrow.UserData.Currency;

/// <summary>Places the level-end coin draw into the level flow, right after the level provider is set up.</summary>
public sealed class LevelCurrencyFeature : Feature
{
    public LevelCurrencyFeature(Contexts contexts)
    {
        Insert(new LevelCompleteCurrencySystem(contexts), typeof(CustomLevelFeature), after: typeof(InitializeLevelProviderSystem), before: typeof(LevelHintFeature));
    }
}
