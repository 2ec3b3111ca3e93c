using Platform.Assets;
using Platform.Core;
using Platform.Scene;

/// <summary>
/// Loading of shipped assets by name or reference through the engine's asset store: configuration assets, and
/// object templates that are instantiated. Loads with caching keep one object per type and name until
/// <see cref="ClearCaches"/>.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<(Type Type, string Name), object?> Cache = new();
    private static AssetStore? _store;

    /// <summary>The store assets come from: the running host's, unless one was set (tools and tests).</summary>
    public static AssetStore Store
    {
        get => _store ?? GameHost.Current?.Assets ?? throw new InvalidOperationException("No asset store: no host is running and none was set.");
        set => _store = value;
    }

    /// <summary>
    /// The asset of type <typeparamref name="T"/> under <paramref name="name"/>, or none when there is no such asset
    /// (the store logs why). With <paramref name="cache"/> later calls return the same object.
    /// </summary>
    public static T? Load<T>(bool cache, string name) where T : class
    {
        if (cache && Cache.TryGetValue((typeof(T), name), out var cached)) return (T?)cached;
        T? asset;
        try
        {
            asset = Store.Load<T>(name);
        }
        catch (AssetLoadException)
        {
            asset = null;
        }
        if (cache) Cache[(typeof(T), name)] = asset;
        return asset;
    }

    /// <summary>A new copy of the object template <paramref name="name"/>, named like it, and its component <typeparamref name="T"/>.</summary>
    public static T? Instantiate<T>(bool cache, string name) where T : class
    {
        var template = Load<SceneTemplate>(cache, name);
        if (template is null) return null;
        var copy = template.Instantiate();
        copy.Name = name;
        return copy as T ?? copy.GetComponent<T>();
    }

    /// <summary>Loads the referenced asset and waits for the load; the caller keeps the handle and releases the asset through it.</summary>
    public static T LoadAssetReference<T>(AssetReference assetReference, out AssetHandle<T> handle)
    {
        handle = Store.LoadAssetAsync<T>(assetReference.Key);
        return handle.WaitForCompletion();
    }

    /// <summary>The catalog collection held by the Config context.</summary>
    public static AddressableAssetsCatalogCollection GetCatalogCollection(Contexts contexts) => contexts.config.addressableAssetsCatalog.Value;

    public static void ClearCaches() => Cache.Clear();
}
