using Kestrow;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Varnix.CodeGeneration;

namespace Ostrane.Features.AddressableAssets;

/// <summary>
/// Whether the bundles behind an asset are already on the device, per platform, and the asset system's global
/// error handler, which logs download failures instead of raising them. This platform ships every asset inside
/// the app: it has no on-demand asset packs and no content server, so every bundle counts as present.
/// </summary>
public sealed partial class AddressablesService(Platform.Logging.Logger logger)
{
    /// <summary>The asset system's global handler of failed loads, once <see cref="Init"/> ran.</summary>
    [ProcessStatic] public static partial Action<object?, Exception>? GlobalExceptionHandler { get; private set; }

    /// <summary>Asset packs not yet on the device, by the names of the bundles they hold; empty on this platform.</summary>
    public IReadOnlyDictionary<string, string> PendingAssetPacks { get; init; } = new Dictionary<string, string>();

    /// <summary>The bundles (by internal id) a location needs; here each asset is its own bundle.</summary>
    public Func<string, IReadOnlyList<string>> Dependencies { get; init; } = location => [location];

    public void Init() => GlobalExceptionHandler = OnAssetSystemException;

    public Task<bool> IsAssetCachedAsync(string location)
    {
        var platform = Contexts.sharedInstance.app is { hasCurrentPlatformData: true } app ? app.currentPlatformData.Value : null;
        if (platform is { isAndroid: true }) return Task.FromResult(IsPadPackCached(location));
        if (platform is { isIos: true }) return IsCdnBundleCached(location);
        return Task.FromResult(true);
    }

    public Task<IReadOnlyList<string>> LoadResourceLocationsAsync(string label) => Assets.Store.LoadResourceLocationsAsync(label);

    /// <summary>Starts loading every asset at the locations; the load fails when one of them fails.</summary>
    public PrewarmLoad LoadAssetsAsync(IReadOnlyList<string> locations) => new(Assets.Store, locations);

    /// <summary>Nothing is left to download from a content server on this platform.</summary>
    private static Task<bool> IsCdnBundleCached(string location) => Task.FromResult(true);

    /// <summary>
    /// A location is missing when one of its bundles (named by its internal id's file name without extension) belongs
    /// to an asset pack that is not on the device yet; bundles of no pack count as present.
    /// </summary>
    private bool IsPadPackCached(string location)
    {
        foreach (var dependency in Dependencies(location))
        {
            if (PendingAssetPacks.ContainsKey(Path.GetFileNameWithoutExtension(dependency))) return false;
        }
        return true;
    }

    private void OnAssetSystemException(object? handle, Exception exception)
    {
        for (var e = exception; e is not null; e = e.InnerException)
        {
            if (e is AssetLoadException)
            {
                logger.Error(exception.ToString());
                return;
            }
        }
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
    }
}
