using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views;

/// <summary>
/// The one way features request views: a Game entity naming the template (by resource name or asset reference),
/// the parent view, pooling and, for screens and popups, the modal flag and category. The view-creation systems
/// build the view later in the same frame. Close what you opened by setting <c>isDestroyed</c> on the entity.
/// </summary>
public static class ViewGameContextExtension
{
    public static GameEntity CreateCanvasView(this GameContext context, string assetName, IView? parent, bool isPooled)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(assetName);
        entity.AddParent(parent!);
        entity.isPooled = isPooled;
        return entity;
    }

    public static GameEntity CreateCanvasView(this GameContext context, AssetReference assetReference, IView? parent, bool isPooled)
    {
        var entity = context.CreateEntity();
        entity.AddAssetReference(assetReference, true);
        entity.AddParent(parent!);
        entity.isPooled = isPooled;
        return entity;
    }

    public static GameEntity CreateModalCanvasView(this GameContext context, string assetName, IView? parent, ModalCategory category, bool isPooled) =>
        MakeModal(context.CreateCanvasView(assetName, parent, isPooled), category, null);

    public static GameEntity CreateModalCanvasView(this GameContext context, AssetReference assetReference, IView? parent, ModalCategory category, bool isPooled) =>
        MakeModal(context.CreateCanvasView(assetReference, parent, isPooled), category, null);

    public static GameEntity CreateAsyncModalCanvasView(this GameContext context, string assetName, IView? parent, ModalCategory category, bool isPooled,
        TaskCompletionSource<bool> completion) =>
        MakeModal(context.CreateCanvasView(assetName, parent, isPooled), category, completion);

    public static GameEntity CreateAsyncModalCanvasView(this GameContext context, AssetReference assetReference, IView? parent, ModalCategory category,
        bool isPooled, TaskCompletionSource<bool> completion) =>
        MakeModal(context.CreateCanvasView(assetReference, parent, isPooled), category, completion);

    public static GameEntity CreateAppCanvasView(this GameContext context, string assetName, bool isPooled) =>
        context.CreateCanvasView(assetName, AppCanvas(context), isPooled);

    public static GameEntity CreateAppCanvasView(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateCanvasView(assetReference, AppCanvas(context), isPooled);

    public static GameEntity CreateGameCanvasView(this GameContext context, string assetName, bool isPooled) =>
        context.CreateCanvasView(assetName, GameCanvas(context), isPooled);

    public static GameEntity CreateGameCanvasView(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateCanvasView(assetReference, GameCanvas(context), isPooled);

    public static GameEntity CreateUnsafeForegroundCanvasView(this GameContext context, string assetName, bool isPooled) =>
        context.CreateCanvasView(assetName, UnsafeForeground(context), isPooled);

    public static GameEntity CreateUnsafeForegroundCanvasView(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateCanvasView(assetReference, UnsafeForeground(context), isPooled);

    public static GameEntity CreateAppScreen(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, AppCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateAppScreen(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateModalCanvasView(assetReference, AppCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateAsyncAppScreen(this GameContext context, string assetName, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetName, AppCanvas(context), ModalCategory.Screen, isPooled, completion);

    public static GameEntity CreateAsyncAppScreen(this GameContext context, AssetReference assetReference, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetReference, AppCanvas(context), ModalCategory.Screen, isPooled, completion);

    public static GameEntity CreateAppPopup(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, AppCanvas(context), ModalCategory.Popup, isPooled);

    public static GameEntity CreateAppPopup(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateModalCanvasView(assetReference, AppCanvas(context), ModalCategory.Popup, isPooled);

    public static GameEntity CreateAsyncAppPopup(this GameContext context, string assetName, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetName, AppCanvas(context), ModalCategory.Popup, isPooled, completion);

    public static GameEntity CreateAsyncAppPopup(this GameContext context, AssetReference assetReference, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetReference, AppCanvas(context), ModalCategory.Popup, isPooled, completion);

    public static GameEntity CreateGameScreen(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, GameCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateGameScreen(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateModalCanvasView(assetReference, GameCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateGamePopup(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, GameCanvas(context), ModalCategory.Popup, isPooled);

    public static GameEntity CreateGamePopup(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateModalCanvasView(assetReference, GameCanvas(context), ModalCategory.Popup, isPooled);

    public static GameEntity CreateModalPopup(this GameContext context, string assetName, bool isPooled) =>
        context.CreateModalCanvasView(assetName, AppCanvas(context), ModalCategory.ModalPopup, isPooled);

    public static GameEntity CreateModalPopup(this GameContext context, AssetReference assetReference, bool isPooled) =>
        context.CreateModalCanvasView(assetReference, AppCanvas(context), ModalCategory.ModalPopup, isPooled);

    public static GameEntity CreateAsyncModalPopup(this GameContext context, string assetName, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetName, AppCanvas(context), ModalCategory.ModalPopup, isPooled, completion);

    public static GameEntity CreateAsyncModalPopup(this GameContext context, AssetReference assetReference, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(assetReference, AppCanvas(context), ModalCategory.ModalPopup, isPooled, completion);

    private static GameEntity MakeModal(GameEntity entity, ModalCategory category, TaskCompletionSource<bool>? completion)
    {
        entity.isModal = true;
        if (completion is not null) entity.AddAsyncCanvasView(completion);
        entity.AddModalCategory(category);
        return entity;
    }

    private static IView? AppCanvas(GameContext context) => context.appCanvasEntity is { hasView: true } e ? e.view.Value : null;

    private static IView? GameCanvas(GameContext context) => context.gameCanvasEntity is { hasView: true } e ? e.view.Value : null;

    private static IView? UnsafeForeground(GameContext context) => context.appUnsafeForegroundCanvasEntity is { hasView: true } e ? e.view.Value : null;
}
