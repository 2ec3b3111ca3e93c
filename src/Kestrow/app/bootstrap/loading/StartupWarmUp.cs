using Kestrow.Levels.Data;
using Kestrow.Monetization.Ads.Debug;
using Kestrow.Monetization.Iap.Store;
using Kestrow.Views.Themes;
using Ostrane.Features.Prewarm.Runtime;
using Platform.Assets;
using Platform.World;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Work begun on the thread pool as the executable starts, while the main thread reads the command line, sets up the
/// logging and opens the window, so that start-up finds it done when it gets there: the shared contexts, and the JSON
/// contracts of every configuration asset read before the first playable frame (built on the spot, each type's first
/// load cost from one to forty milliseconds, a third of the whole start-up). It reads no file, writes no log line and
/// changes nothing the game sees.
/// </summary>
public static class StartupWarmUp
{
    private static int _begun;

    /// <summary>
    /// The configuration types start-up reads up to the first playable frame: the asset catalogs and the assets it reads
    /// beside the Config context's configurations, then those configurations in the order it first reads them
    /// (<see cref="ConfigContext.ConfigurationClasses"/>), then the level data.
    /// </summary>
    public static IReadOnlyList<Type> ConfigurationTypes => LazyConfigurationTypes.Value;

    private static readonly Lazy<Type[]> LazyConfigurationTypes = new(() =>
    [
        typeof(AddressableAssetsCatalogCollection),
        typeof(ScriptableThemesConfig),
        typeof(StoreSettings),
        typeof(AdsSettings),
        typeof(PreWarmConfig),
        typeof(RenderPipelineAsset),
        .. ConfigContext.ConfigurationClasses,
        typeof(LevelDataConfigAbstract),
    ]);

    /// <summary>Starts the work; only the first call in a process does anything.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1) return;
        Contexts.PrepareSharedInstance();
        // The list is read from the game's types: on the thread pool too.
        _ = Task.Run(() => AssetStore.PrepareJsonContracts(ConfigurationTypes));
    }
}
