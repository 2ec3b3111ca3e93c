using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Views.Canvases;

/// <summary>Instantiates a root template named by a catalog reference, keeping the load handle for the tear-down.</summary>
internal static class CanvasLoads
{
    private static readonly Logger Logger = Log.For(nameof(CanvasLoads));

    public static T? Instantiate<T>(AssetReference reference, out AssetHandle<SceneTemplate>? handle) where T : class
    {
        handle = null;
        try
        {
            return Assets.InstantiateAssetReference<T>(reference, out handle, null);
        }
        catch (AssetLoadException e)
        {
            Logger.Error($"The template \"{reference.Key}\" could not be loaded: {e.Message}");
            return null;
        }
    }
}
