using Ostrane.Features.AddressableAssets;
using Varnix;

/// <summary>
/// Loads every asset labelled "preload" when the game starts, without waiting for it, and holds them in memory
/// while the game runs; tear-down releases them.
/// </summary>
public sealed class PreloadAddressableAssets : IInitializeSystem, ITearDownSystem
{
    public const string Label = "preload";

    private PrewarmLoad? _handle;

    public PreloadAddressableAssets(Contexts contexts)
    {
    }

    public void Initialize()
    {
        var store = Assets.Store;
        _ = Load();

        async Task Load()
        {
            var locations = await store.LoadResourceLocationsAsync(Label);
            _handle = new PrewarmLoad(store, locations);
        }
    }

    public void TearDown()
    {
        _handle?.Release();
        _handle = null;
    }
}
