using Kestrow;
using Kestrow.Views;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Ui;

/// <summary>The mode's popups and screens on the main game's canvas, made from the mode's pools and keyed by their view class.</summary>
public static class GameEntityExtensions
{
    /// <summary>A Game entity that counts as a modal of <paramref name="category"/>.</summary>
    public static GameEntity CreateModalCanvasView(this GameContext context, ModalCategory category)
    {
        var entity = context.CreateEntity();
        entity.isModal = true;
        entity.AddModalCategory(category);
        return entity;
    }

    /// <summary>Keys the entity by the view class <typeparamref name="T"/>, then links it a view from the mode's pool.</summary>
    public static T CreateUiViewAndLink<T>(this GameEntity entity, IViewTemplate template, Transform? parent, bool worldPositionStays) where T : SceneComponent, IGenericView
    {
        entity.AddTrafficPuzzleUi(typeof(T));
        return TrafficPuzzle.GameEntityExtensions.CreateViewAndLink<T>(entity, template, parent, worldPositionStays);
    }

    public static (GameEntity Entity, T View) CreateGamePopup<T>(this GameContext context, IViewTemplate template) where T : SceneComponent, IGenericView =>
        CreateOnGameCanvas<T>(context, template, ModalCategory.Popup);

    public static (GameEntity Entity, T View) CreateGameScreen<T>(this GameContext context, IViewTemplate template) where T : SceneComponent, IGenericView =>
        CreateOnGameCanvas<T>(context, template, ModalCategory.Screen);

    private static (GameEntity Entity, T View) CreateOnGameCanvas<T>(GameContext context, IViewTemplate template, ModalCategory category) where T : SceneComponent, IGenericView
    {
        var entity = context.CreateModalCanvasView(category);
        var canvas = context.gameCanvasEntity is { hasView: true } c ? c.view.Value.gameObject.Transform : null;
        return (entity, entity.CreateUiViewAndLink<T>(template, canvas, worldPositionStays: false));
    }
}
