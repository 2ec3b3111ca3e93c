using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Levels.Data.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Views.Themes;
using Ostrane.Features.Prewarm.Runtime;
using Platform.Assets;
using Platform.World;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Work begun on the thread pool as the executable starts, while the main thread reads the command line, sets up the
/// logging and opens the window, so that start-up finds it done when it gets there: the shared contexts, and the JSON
/// contracts of every configuration asset read before the first playable frame (built on the spot, each type's first
/// load cost from one to forty milliseconds, a third of the whole start-up), each followed by a read of its file that
/// is thrown away (it compiles the reading of every member the file holds). It writes no log line and changes nothing
/// the game sees.
/// </summary>
public static class StartupWarmUp
{
    private static int _begun;

    /// <summary>
    /// The configuration assets start-up reads up to the first playable frame, each by its type and key, in the order
    /// it first reads them: the essential configurations, those of the root list's initialisation, then those of the
    /// game's systems. The level is the first one; a player further on reads another level of the same type. Every
    /// shipped configuration of the Config context that start-up reads comes from its interface's [ShippedConfig].
    /// </summary>
    public static IReadOnlyList<(Type Type, string Key)> ConfigurationAssets => Lists.Assets;

    /// <summary>The types of <see cref="ConfigurationAssets"/>, each once.</summary>
    public static IReadOnlyList<Type> ConfigurationTypes => Lists.Types;

    /// <summary>Starts the work over the shipped assets in <paramref name="assetsRoot"/>; only the first call in a process does anything.</summary>
    public static void Begin(string assetsRoot)
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1) return;
        Runtime.StartupCollections.Begin();
        Contexts.PrepareSharedInstance();
        // Even naming the files costs the main thread some milliseconds of type loading: named on the pool too.
        _ = Task.Run(() =>
            AssetStore.PrepareJsonReads(assetsRoot, [.. ConfigurationAssets.Select(asset => (asset.Key, asset.Type))], ShippedJson.Contracts));
    }

    /// <summary>
    /// The lists, apart: naming their types loads each of them, which the main thread need not wait for when it
    /// begins the warm-up.
    /// </summary>
    private static class Lists
    {
        /// <summary>
        /// The assets start-up reads that are no configuration of the Config context, each at its place among the
        /// shipped configurations' orders (<see cref="ShippedConfigAttribute.Order"/>).
        /// </summary>
        private static readonly (Type Type, string Key, int Order)[] Others =
        [
            (typeof(AddressableAssetsCatalogCollection), "Addressable Assets Catalog", 10),
            (typeof(ScriptableThemesConfig), "Themes Config", 40),
            (typeof(StoreSettings), "Store Settings", 90),
            (typeof(AdsSettings), "Ads Settings", 100),
            (typeof(PreWarmConfig), "PreWarm Config", 110),
            (typeof(RenderPipelineAsset), "Kestrow RenderPipelineAsset", 120),
            (typeof(global::Ostrane.PostProcessData), "Kestrow PostProcessData", 121),
            (typeof(LevelDataConfigAbstract), "Kestrow GeneratedLevel_0", 330),
            (typeof(global::Kestrow.Features.BattlePass.Model.ChestViewConfig), global::Kestrow.Features.BattlePass.ChestInitializeSystem.ConfigPath, 455),
        ];

        public static readonly IReadOnlyList<(Type Type, string Key)> Assets =
        [
            .. Others.Concat(ShippedConfigAssets.All.Where(config => config.WarmUp).Select(config => (config.Type, config.Key, config.Order)))
                .OrderBy(asset => asset.Order).Select(asset => (asset.Type, asset.Key)),
        ];

        public static readonly IReadOnlyList<Type> Types = [.. Assets.Select(asset => asset.Type).Distinct()];
    }
}
