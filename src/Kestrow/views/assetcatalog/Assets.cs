using Kestrow.App;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Platform.Assets;
using Platform.Audio;
using Platform.Core;
using Platform.Scene;
using Varnix.CodeGeneration;

namespace Kestrow.Views.AssetCatalog;

/// <summary>
/// Loading of shipped assets by name or reference through the engine's asset store. Loads by name go through one
/// name-keyed cache per asset type (<see cref="AssetCaches"/>), which remembers missing assets too, until
/// <see cref="ClearCaches"/>; object templates are instantiated from what was loaded. Loads by reference hand out a
/// handle that the caller owns and releases.
/// </summary>
public static partial class Assets
{
    [ProcessStatic] private static partial AssetStore? SetStore { get; set; }

    /// <summary>The caches by asset type; created empty, filled on first load of each type.</summary>
    [ProcessStatic(Fresh = true)] public static partial Dictionary<Type, IAssetCache> AssetCaches { get; private set; }

    /// <summary>The store assets come from: the running host's, unless one was set (tools and tests).</summary>
    public static AssetStore Store
    {
        get => SetStore ?? GameHost.Current?.Assets ?? throw new InvalidOperationException("No asset store: no host is running and none was set.");
        set => SetStore = value;
    }

    /// <summary>The catalog collection held by the Config context of the shared contexts.</summary>
    public static AddressableAssetsCatalogCollection CatalogCollection => GetCatalogCollection(Contexts.sharedInstance);

    /// <summary>The catalog collection held by the Config context.</summary>
    public static AddressableAssetsCatalogCollection GetCatalogCollection(Contexts contexts) => contexts.config.addressableAssetsCatalog.Value;

    /// <summary>
    /// The catalog of type <typeparamref name="T"/> of the collection the Config context holds, whether a slot of it or
    /// declared beside its feature (<see cref="AddressableAssetsCatalogCollection.Catalog{T}"/>); before the collection is
    /// set, the catalog with its shipped references.
    /// </summary>
    public static T GetCatalog<T>(Contexts contexts) where T : AddressableAssetsCatalog, new() =>
        contexts.config.hasAddressableAssetsCatalog ? contexts.config.addressableAssetsCatalog.Value.Catalog<T>() : new T();

    /// <summary>The asset named <paramref name="name"/> as a <typeparamref name="T"/> through the type's cache; none when missing.</summary>
    public static T? Load<T>(bool cache, string name) where T : class
    {
        if (!AssetCaches.TryGetValue(typeof(T), out var assetCache))
        {
            assetCache = new ResourcesAssetCache<T>();
            AssetCaches[typeof(T)] = assetCache;
        }
        var asset = assetCache.Load(cache, name);
        return asset is null ? null : (T)asset;
    }

    /// <summary>A copy of the object template <paramref name="name"/>, named like it, and its component <typeparamref name="T"/>.</summary>
    public static T? Instantiate<T>(bool cache, string name) where T : class => Instantiate<T>(cache, name, null);

    /// <summary>The same, cloned under <paramref name="parent"/> (the active scene when none).</summary>
    public static T? Instantiate<T>(bool cache, string name, Transform? parent) where T : class
    {
        var template = Load<SceneTemplate>(cache, name);
        if (template is null) return null;
        var copy = SceneRoots.Place(template.Instantiate(), parent);
        copy.Name = name;
        return copy as T ?? copy.GetComponent<T>();
    }

    /// <summary>Starts loading the reference and returns at once with the handle that owns the load.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(AssetReference assetReference, out AssetHandle<T> handle)
    {
        handle = Store.LoadAssetAsync<T>(assetReference.Key);
        return handle;
    }

    /// <summary>Loads the referenced asset and waits for the load; the caller keeps the handle and releases the asset through it.</summary>
    public static T LoadAssetReference<T>(AssetReference assetReference, out AssetHandle<T> handle)
    {
        handle = Store.LoadAssetAsync<T>(assetReference.Key);
        return handle.WaitForCompletion();
    }

    /// <summary>Loads the referenced template, then clones it under <paramref name="parent"/>; the clone bears the template's name.</summary>
    public static T? InstantiateAssetReference<T>(AssetReference assetReference, out AssetHandle<SceneTemplate> handle, Transform? parent) where T : class
    {
        var template = LoadAssetReference(assetReference, out handle);
        var copy = SceneRoots.Place(template.Instantiate(), parent);
        copy.Name = template.Key;
        return copy as T ?? copy.GetComponent<T>();
    }

    /// <summary>The sound named by <paramref name="reference"/> (shipped sounds are synthesised, <see cref="GameSounds"/>); none when unset.</summary>
    public static AudioClip? LoadAudioClip(AssetReference? reference) =>
        reference is not null && reference.RuntimeKeyIsValid() ? Load<AudioClip>(true, reference.Key) : null;

    /// <summary>Clears every cache, then forgets them.</summary>
    public static void ClearCaches()
    {
        foreach (var cache in AssetCaches.Values) cache.Clear();
        AssetCaches = new Dictionary<Type, IAssetCache>();
    }

    /// <summary>Forgets the caches without clearing them (the engine reloads static state).</summary>
    public static void StaticReload() => AssetCaches = new Dictionary<Type, IAssetCache>();
}
