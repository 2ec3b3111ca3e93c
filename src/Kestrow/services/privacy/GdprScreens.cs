using Kestrow.App.Runtime;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Privacy;

/// <summary>Opening and closing of the privacy screens, with or without the start-up's completion handle.</summary>
public static class GdprScreens
{
    public static GdprAddressableAssetsCatalog Catalog(Contexts contexts) => Assets.GetCatalog<GdprAddressableAssetsCatalog>(contexts);

    /// <summary>The handle of a popup opened by start-up, none for one opened from a menu.</summary>
    public static TaskCompletionSource<bool>? Handle(GameEntity entity) => entity.AsyncCanvasViewOrDefault(null);

    /// <summary>Opens the next step of a flow on the app canvas, handing on <paramref name="handle"/> when there is one.</summary>
    public static void OpenNext(Contexts contexts, AssetReference reference, TaskCompletionSource<bool>? handle, bool screen = false)
    {
        if (handle is null)
        {
            if (screen) contexts.game.CreateAppScreen(reference, false);
            else contexts.game.CreateAppPopup(reference, false);
        }
        else if (screen)
        {
            contexts.game.CreateAsyncAppScreen(reference, false, handle);
        }
        else
        {
            contexts.game.CreateAsyncAppPopup(reference, false, handle);
        }
    }

    /// <summary>A child page over its opener; it carries no handle and returns to the opener when closed.</summary>
    public static void OpenChild(Contexts contexts, AssetReference reference) => contexts.game.CreateAppPopup(reference, false);

    public static void Close(GameEntity? entity)
    {
        if (entity is { isEnabled: true }) entity.isDestroyed = true;
    }

    public static GdprStatus Status(bool allowed) => allowed ? GdprStatus.OptIn : GdprStatus.OptOut;

    public static string WithProductName(string text) => text.Replace("${productName}", ApplicationInfo.ProductName);
}
