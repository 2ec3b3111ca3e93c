/*
 * Finds open screens and popups by view type or category and closes them by marking their
 * entities. The queries share one group of entities that have a ModalCategory and are not
 * Destroyed, so a modal stops counting once it is marked, even if its view is still hiding. Typed
 * lookups test the view object, so an entity without a view is missed by them although
 * HasAnyModalUi counts it.
 */
using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Modal;

/// <summary>
/// Questions about the open modals (screens and popups not destroyed) and closing them; closing always sets
/// <c>isDestroyed</c>, which lets the stack pop them.
/// </summary>
public sealed partial class ModalService
{
    private readonly IGroup<GameEntity> _modalGroup;
    private readonly List<GameEntity> _modalGroupBuffer = new();

    public ModalService(Contexts contexts)
    {
        _modalGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory).NoneOf(GameMatcher.Destroyed));
    }

    [ProcessStatic] public static partial ModalService? Instance { get; set; }

    public bool HasAnyModalUi() => _modalGroup.count > 0;

    /// <summary>
    /// Returns the first match in group order; T may also be a base class or interface of the view.
    /// </summary>
    public GameEntity? GetModalEntity<T>()
    {
        foreach (var entity in _modalGroup.GetEntities(_modalGroupBuffer))
        {
            if (entity.hasView && entity.view.Value is T) return entity;
        }
        return null;
    }

    public GameEntity? GetModalEntity<T>(ModalCategory category)
    {
        foreach (var entity in _modalGroup.GetEntities(_modalGroupBuffer))
        {
            if (entity.modalCategory.Value == category && entity.hasView && entity.view.Value is T) return entity;
        }
        return null;
    }

    public GameEntity? GetScreenEntity<T>() => GetModalEntity<T>(ModalCategory.Screen);

    public GameEntity? GetPopupEntity<T>() => GetModalEntity<T>(ModalCategory.Popup);

    public bool HasModal<T>() => GetModalEntity<T>() is not null;

    public bool HasModal<T>(ModalCategory category) => GetModalEntity<T>(category) is not null;

    public bool HasScreen<T>() => HasModal<T>(ModalCategory.Screen);

    public bool HasPopup<T>() => HasModal<T>(ModalCategory.Popup);

    /// <summary>
    /// Closes the first match only, so a second open modal of the same type stays; without a match
    /// nothing happens.
    /// </summary>
    public void CloseModal<T>()
    {
        if (GetModalEntity<T>() is { } entity) entity.isDestroyed = true;
    }

    public void CloseAllModals(ModalCategory category)
    {
        // Loops over the buffer because setting isDestroyed takes the entity out of the group
        // meanwhile.
        foreach (var entity in _modalGroup.GetEntities(_modalGroupBuffer))
        {
            if (entity.modalCategory.Value == category) entity.isDestroyed = true;
        }
    }

    public void CloseAllScreens() => CloseAllModals(ModalCategory.Screen);

    public void CloseAllPopups() => CloseAllModals(ModalCategory.Popup);
}
