using Kestrow.Views.Listeners;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of every full-screen view: the modal stack's transitions run through the <see cref="UiScreen"/> on the same
/// object, and while linked the screen closes itself when another menu-bar tab is selected.
/// </summary>
public class ModalUiScreen : ModalEngineView, IAnyMenuBarActiveListener, IAnyMenuBarActiveRemovedListener, IMenuBarTabPlace
{
    private UiScreen? _uiScreen;
    private GameEntity? _listener;

    public UiScreen UiScreen => _uiScreen ??= SceneObject.GetComponent<UiScreen>() ?? SceneObject.AddComponent<UiScreen>();

    public MenuBarTab PlaceTab => (MenuBarTab)UiScreen.MenuBarTab;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyMenuBarActiveListener(this);
            _listener.AddAnyMenuBarActiveRemovedListener(this);
        }
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(null);
        UiScreen.Show(_ => onComplete?.Invoke(this));
    }

    public override void Hide(Action<ModalEngineView>? onComplete) =>
        UiScreen.Hide(_ =>
        {
            base.Hide(null);
            onComplete?.Invoke(this);
        });

    public override void Suspend(Action<ModalEngineView>? onComplete) =>
        UiScreen.Suspend(_ =>
        {
            base.Suspend(null);
            onComplete?.Invoke(this);
        });

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(null);
        UiScreen.Resume(_ => onComplete?.Invoke(this));
    }

    /// <summary>Follows a swipe of its back area with the linked entity's modal state.</summary>
    public void Drag(float drag)
    {
        if (_linkedEntity is { hasModalState: true } entity) UiScreen.Drag(drag, entity.modalState.Value);
    }

    /// <summary>Another tab was selected: a tab screen closes.</summary>
    public virtual void OnAnyMenuBarActive(GameEntity entity, int tab) => MenuBarOwnership.TabLit(this, _linkedEntity, tab);

    public virtual void OnAnyMenuBarActiveRemoved(GameEntity entity) { }

    public override void Cleanup(bool isPooled)
    {
        if (_listener is not null)
        {
            _listener.DestroyListenerEntity(this);
            _listener = null;
        }
        base.Cleanup(isPooled);
    }
}
