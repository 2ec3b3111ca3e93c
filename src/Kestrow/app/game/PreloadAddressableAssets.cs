using Kestrow.Views.AssetCatalog;
using Ostrane.Features.AddressableAssets;
using Ostrane.Features.Shared.Extensions;
using Varnix;

namespace Kestrow.App.Game;

/// <summary>
/// Loads every asset labelled "preload" when the game starts, without waiting for it, and holds them in memory
/// while the game runs; tear-down releases them.
/// </summary>
public sealed class PreloadAddressableAssets : IInitializeSystem, ITearDownSystem
{
    public const string Label = "preload";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(PreloadAddressableAssets));

    private PrewarmLoad? _handle;
    private bool _tornDown;

    public PreloadAddressableAssets(Contexts contexts)
    {
    }

    public void Initialize()
    {
        _tornDown = false;
        Load(Assets.Store).FireAndForget(e => Logger.Error($"Preloading the \"{Label}\" assets failed: {e.Message}"), rethrowException: false);
    }

    /// <summary>A tear-down that comes before the label lookup has finished releases the load as soon as it exists.</summary>
    private async Task Load(Platform.Assets.AssetStore store)
    {
        var locations = await store.LoadResourceLocationsAsync(Label);
        var handle = new PrewarmLoad(store, locations);
        if (_tornDown) handle.Release();
        else _handle = handle;
    }

    public void TearDown()
    {
        _tornDown = true;
        _handle?.Release();
        _handle = null;
    }
}
