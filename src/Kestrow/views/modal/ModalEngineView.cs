using Kestrow.Views.Core;

namespace Kestrow.Views.Modal;

/// <summary>
/// Base of screens and popups: turns the stack's decisions on its entity into show, hide, suspend and resume. The
/// transitions here are instant (activate or deactivate the object, then call back at once); animated popups and
/// screens override them. A destroyed modal hides first and is cleaned up when its hide has ended.
/// </summary>
public abstract class ModalEngineView : EngineView, ITopModalListener, ITopModalRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (entity.hasModalCategory) ModalLayers.Place(SceneObject, entity.modalCategory.Value);
        entity.AddTopModalListener(this);
        entity.AddTopModalRemovedListener(this);
    }

    public virtual void OnTopModal(GameEntity entity)
    {
        if (entity.hasModalState && entity.modalState.Value == ModalState.Resume) Resume(null);
        else Show(null);
    }

    public virtual void OnTopModalRemoved(GameEntity entity)
    {
        if (entity.hasModalState && entity.modalState.Value == ModalState.Suspend) Suspend(null);
        else if (!entity.isDestroyed) Hide(null);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        var isPooled = entity.isPooled;
        Hide(_ => Cleanup(isPooled));
    }

    public virtual void Show(Action<ModalEngineView>? onComplete)
    {
        SceneObject.SetActive(true);
        onComplete?.Invoke(this);
    }

    public virtual void Hide(Action<ModalEngineView>? onComplete)
    {
        SceneObject.SetActive(false);
        onComplete?.Invoke(this);
    }

    public virtual void Suspend(Action<ModalEngineView>? onComplete)
    {
        SceneObject.SetActive(false);
        onComplete?.Invoke(this);
    }

    public virtual void Resume(Action<ModalEngineView>? onComplete)
    {
        SceneObject.SetActive(true);
        onComplete?.Invoke(this);
    }
}
