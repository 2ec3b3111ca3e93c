/*
 * Every public method here ends in CreateCanvasView, which makes the entity and gives it its
 * template, parent and pooling flag. The named variants only choose the parent canvas and, for
 * screens and popups, hand the entity to MakeModal with a category. The canvas's view is read at
 * the moment of the call, so a canvas whose view is not linked yet gives a null parent, and
 * nothing here fills it in later.
 */
namespace Kestrow.Views;

/// <summary>
/// The one way features request views: a Game entity naming the template (by resource name or asset reference),
/// the parent view, pooling and, for screens and popups, the modal flag and category. The view-creation systems
/// build the view later in the same frame. Close what you opened by setting <c>isDestroyed</c> on the entity.
/// </summary>
public static class ViewGameContextExtension
{
    /// <summary>
    /// A null parent is accepted: the parent component is added either way and then holds null, so
    /// readers must test its value and not just its presence.
    /// </summary>
    public static GameEntity CreateCanvasView(this GameContext context, ViewTemplate template, IView? parent, bool isPooled)
    {
        var entity = context.CreateEntity();
        // The kind of template decides the component: a string adds the asset name, an
        // AssetReference adds the reference with Autorelease set.
        template.AddTo(entity);
        entity.AddParent(parent!);
        entity.isPooled = isPooled;
        return entity;
    }

    public static GameEntity CreateModalCanvasView(this GameContext context, ViewTemplate template, IView? parent, ModalCategory category, bool isPooled) =>
        MakeModal(context.CreateCanvasView(template, parent, isPooled), category, null);

    /// <summary>
    /// Returns the entity at once, like the other variants; the completion source is only stored on
    /// the entity, and nothing here completes or awaits it.
    /// </summary>
    public static GameEntity CreateAsyncModalCanvasView(this GameContext context, ViewTemplate template, IView? parent, ModalCategory category, bool isPooled,
        TaskCompletionSource<bool> completion) =>
        MakeModal(context.CreateCanvasView(template, parent, isPooled), category, completion);

    public static GameEntity CreateAppCanvasView(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateCanvasView(template, AppCanvas(context), isPooled);

    public static GameEntity CreateGameCanvasView(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateCanvasView(template, GameCanvas(context), isPooled);

    public static GameEntity CreateUnsafeForegroundCanvasView(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateCanvasView(template, UnsafeForeground(context), isPooled);

    public static GameEntity CreateAppScreen(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateModalCanvasView(template, AppCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateAsyncAppScreen(this GameContext context, ViewTemplate template, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(template, AppCanvas(context), ModalCategory.Screen, isPooled, completion);

    public static GameEntity CreateAppPopup(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateModalCanvasView(template, AppCanvas(context), ModalCategory.Popup, isPooled);

    public static GameEntity CreateAsyncAppPopup(this GameContext context, ViewTemplate template, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(template, AppCanvas(context), ModalCategory.Popup, isPooled, completion);

    public static GameEntity CreateGameScreen(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateModalCanvasView(template, GameCanvas(context), ModalCategory.Screen, isPooled);

    public static GameEntity CreateGamePopup(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateModalCanvasView(template, GameCanvas(context), ModalCategory.Popup, isPooled);

    /// <summary>
    /// Shares the app canvas with CreateAppPopup; only the category differs, which puts the view in
    /// another modal stack.
    /// </summary>
    public static GameEntity CreateModalPopup(this GameContext context, ViewTemplate template, bool isPooled) =>
        context.CreateModalCanvasView(template, AppCanvas(context), ModalCategory.ModalPopup, isPooled);

    public static GameEntity CreateAsyncModalPopup(this GameContext context, ViewTemplate template, bool isPooled, TaskCompletionSource<bool> completion) =>
        context.CreateAsyncModalCanvasView(template, AppCanvas(context), ModalCategory.ModalPopup, isPooled, completion);

    private static GameEntity MakeModal(GameEntity entity, ModalCategory category, TaskCompletionSource<bool>? completion)
    {
        entity.isModal = true;
        // Null comes from the plain modal variants, whose entities therefore carry no async
        // component.
        if (completion is not null) entity.AddAsyncCanvasView(completion);
        // Added last, so the modal flag and any completion source are already on the entity when
        // its category appears.
        entity.AddModalCategory(category);
        return entity;
    }

    /// <summary>
    /// The pattern fails both when there is no canvas entity and when that entity has no view yet;
    /// either way the result is null, not an exception.
    /// </summary>
    private static IView? AppCanvas(GameContext context) => context.appCanvasEntity is { hasView: true } e ? e.view.Value : null;

    private static IView? GameCanvas(GameContext context) => context.gameCanvasEntity is { hasView: true } e ? e.view.Value : null;

    private static IView? UnsafeForeground(GameContext context) => context.appUnsafeForegroundCanvasEntity is { hasView: true } e ? e.view.Value : null;
}
