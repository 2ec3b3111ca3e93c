using Kestrow.App.Config;
using Kestrow.Levels;
using Kestrow.Levels.Data;
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Debug;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Themes;
using Ostrane.Features.Prewarm.Runtime;
using Platform.Assets;

namespace Kestrow.App.Loading;

/// <summary>
/// Work begun on the thread pool as the executable starts, while the main thread sets up the logging and opens the
/// window, so that start-up finds it done when it gets there: the shared contexts, and the JSON contracts of the
/// configuration assets read before the first playable frame (built on the spot, each type's first load cost tens of
/// milliseconds). It reads no file, writes no log line and changes nothing the game sees.
/// </summary>
public static class StartupWarmUp
{
    private static int _begun;

    /// <summary>The configuration types start-up reads, in the order it first reads them.</summary>
    public static IReadOnlyList<Type> ConfigurationTypes { get; } =
    [
        typeof(AddressableAssetsCatalogCollection),
        typeof(ScriptableAppConfig),
        typeof(ScriptableServiceConfig),
        typeof(ScriptableAmazonConfig),
        typeof(ScriptableThemesConfig),
        typeof(AdsSettings),
        typeof(PreWarmConfig),
        typeof(ScriptableKestrowConfig),
        typeof(PrefabGameConfig),
        typeof(PrefabCurrencyConfig),
        typeof(PrefabLevelCurrencyConfig),
        typeof(PrefabLevelConfig),
        typeof(PrefabLightingConfig),
        typeof(PrefabPhysicsConfig),
        typeof(LevelDataConfigAbstract),
    ];

    /// <summary>Starts the work; only the first call in a process does anything.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1) return;
        Contexts.PrepareSharedInstance();
        _ = AssetStore.PrepareJsonContracts(ConfigurationTypes);
    }
}
