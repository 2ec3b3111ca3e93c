using Kestrow.Views.Audio;
using Platform.Assets;
using Platform.Audio;

namespace Kestrow.Views.AssetCatalog;

/// <summary>
/// The cache of one asset type: with caching a name is loaded once and its result kept, a missing asset included;
/// without caching every load asks the engine again and leaves the cache alone.
/// </summary>
public sealed class ResourcesAssetCache<T> : IAssetCache where T : class
{
    private static readonly Platform.Logging.Logger _logger = Platform.Logging.Log.For("ResourcesAssetCache");
    // Values kept as objects, as Load hands them out: one dictionary type serves the caches of every asset type, where
    // one over each type was a type of its own to load at its first use (tens of them in the game switch).
    private readonly Dictionary<string, object?> _assets = new();

    public object? Load(bool cache, string name)
    {
        if (!cache) return LoadFromEngine(name);
        if (_assets.TryGetValue(name, out var stored)) return stored;
        var loaded = LoadFromEngine(name);
        _assets[name] = loaded;
        return loaded;
    }

    public void Clear() => _assets.Clear();

    private static T? LoadFromEngine(string name)
    {
        if (typeof(T) == typeof(AudioClip)) return GameSounds.Create(name) as T;
        var store = Assets.Store;
        if (!store.Contains(name))
        {
            _logger.Debug($"No resource named \"{name}\".");
            return null;
        }
        try
        {
            return store.Load<T>(name);
        }
        catch (AssetLoadException)
        {
            return null;
        }
    }
}
