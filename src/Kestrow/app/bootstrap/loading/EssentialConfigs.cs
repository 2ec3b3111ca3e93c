using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.UserData.Currency;
using Kestrow.Views.Themes;
using Kestrow.Core.Serialization;
using Platform.Assets;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// The shipped configurations without which there is no game: the asset catalogs, the app, service and theme
/// configurations, and the game's product, game and currency configurations. A broken one used to surface only
/// where it was first read, as a chain of errors ending in a splash screen that never left and a run that
/// reported success. They are checked before start-up begins, so a file that cannot be read stops it with one
/// line naming the file and what is wrong.
/// </summary>
public static class EssentialConfigs
{
    /// <summary>The asset keys of the shipped files, as the catalogs name them.</summary>
    public static IReadOnlyList<string> ShippedNames { get; } =
    [
        new AppOptions().CatalogCollectionAsset, "App Config", InitServiceConfigLoader.AssetName, ScriptableThemesConfig.AssetName,
        InitializeGameSystem.KestrowConfigName, InitializeGameSystem.GameConfigName, InitializeCurrencyFeatureSystem.ConfigName,
    ];

    /// <summary>
    /// Reads every essential configuration from <paramref name="store"/>; returns one line per file that cannot be
    /// read (none when all can), and the catalogs when they could be read.
    /// </summary>
    public static IReadOnlyList<string> FindProblems(AssetStore store, string catalogsKey, out AddressableAssetsCatalogCollection? catalogs)
    {
        var check = Check(store, catalogsKey, parallel: false).GetAwaiter().GetResult();
        catalogs = check.Catalogs;
        return check.Problems;
    }

    /// <summary>
    /// <see cref="FindProblems"/> on the thread pool, over a store of its own on <paramref name="assetsRoot"/>, for a
    /// head that has other work to do meanwhile (the window to open); the bootstrap takes its result through
    /// <see cref="AppOptions.EssentialConfigsCheck"/>. After the catalogs the files are read side by side; the lines
    /// come in the same order as from <see cref="FindProblems"/>.
    /// </summary>
    public static Task<EssentialConfigsCheck> BeginCheck(string assetsRoot, string catalogsKey) =>
        Task.Run(() => Check(new AssetStore(assetsRoot, generatedContracts: ShippedJson.Contracts), catalogsKey, parallel: true));

    private static async Task<EssentialConfigsCheck> Check(AssetStore store, string catalogsKey, bool parallel)
    {
        var problems = new List<string>();
        var catalogs = Read<AddressableAssetsCatalogCollection>(store, catalogsKey, problems);
        var configs = catalogs?.Configs;
        Task<List<string>> Start(Action<List<string>> read)
        {
            List<string> Reading()
            {
                var found = new List<string>();
                read(found);
                return found;
            }
            return parallel ? Task.Run(Reading) : Task.FromResult(Reading());
        }
        Task<List<string>>[] reads =
        [
            Start(found =>
            {
                if (catalogs is null) return;
                if (configs?.AppConfigRef is { } appConfig) Read<ScriptableAppConfig>(store, appConfig.Key, found);
                else found.Add($"{Prefix}the asset catalogs \"{catalogsKey}\" name no app configuration.");
            }),
            Start(found => Read<ScriptableServiceConfig>(store, InitServiceConfigLoader.AssetName, found)),
            Start(found => Read<ScriptableThemesConfig>(store, configs?.ThemesConfigRef?.Key ?? ScriptableThemesConfig.AssetName, found)),
            Start(found => Read<ScriptableKestrowConfig>(store, InitializeGameSystem.KestrowConfigName, found)),
            Start(found => Read<PrefabGameConfig>(store, InitializeGameSystem.GameConfigName, found)),
            Start(found => Read<PrefabCurrencyConfig>(store, InitializeCurrencyFeatureSystem.ConfigName, found)),
        ];
        foreach (var read in reads) problems.AddRange(await read.ConfigureAwait(false));
        return new EssentialConfigsCheck(problems, catalogs);
    }

    private const string Prefix = "The game cannot start: ";

    private static T? Read<T>(AssetStore store, string key, List<string> problems) where T : class
    {
        if (store.TryLoad<T>(key, out var value, out var error)) return value;
        problems.Add($"{Prefix}the shipped configuration \"{key}\" cannot be read: {error.Reason}");
        return null;
    }
}
