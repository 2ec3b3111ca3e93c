using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Extensions;

public static class ResourcesExtensions
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For("ResourcesExtensions");

    /// <summary>
    /// Loads the shipped asset at <paramref name="resourcePath"/> as a <typeparamref name="T"/>: some asset, or nothing
    /// when there is none at that path or it is of another kind. Never fails. The store is the running game's unless given.
    /// </summary>
    public static async Task<Optional<T>> LoadAsync<T>(string resourcePath, AssetStore? store = null) where T : class
    {
        store ??= GameHost.Current?.Assets;
        if (store is null || !store.Contains(resourcePath)) return Optional<T>.None;
        try
        {
            var asset = await store.LoadAsync<T>(resourcePath).ConfigureAwait(true);
            return asset is SceneObject { IsDestroyed: true } ? Optional<T>.None : Optional<T>.Some(asset);
        }
        catch (Exception e)
        {
            Logger.Warn($"No {typeof(T).Name} at '{resourcePath}': {e.Message}");
            return Optional<T>.None;
        }
    }
}
