using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Core;

/// <summary>
/// Base of every view linked to one Game entity: it shows what the entity says, closes when the entity is
/// destroyed, and then either destroys its scene object or returns to its template's pool (the pool whose id is the
/// view's name). Subclasses override <see cref="Link"/> and <see cref="OnDestroyed(GameEntity)"/> and call the base
/// first.
/// </summary>
public abstract class EngineView : SceneView, IGameDestroyedListener
{
    protected override bool HearsActivation => false;

    /// <summary>Sub-views on the same object tree, linked and unlinked with this view in array order.</summary>
    public EngineChildView[] ChildViews = [];

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        SceneObject.SetActive(true);
        SceneObject.Link(entity);
        entity.AddGameDestroyedListener(this);
        foreach (var child in ChildViews) child.Link(contexts, entity);
    }

    public override void Unlink()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasGameDestroyedListener) entity.RemoveGameDestroyedListener(this);
            _linkedEntity = null;
        }
        foreach (var child in ChildViews) child.Unlink();
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
    }

    public virtual void OnDestroyed(GameEntity entity) => Cleanup(entity.isPooled);

    /// <summary>Lets go of the entity, then destroys the scene object or, when pooled, parks it in its pool.</summary>
    public virtual void Cleanup(bool isPooled)
    {
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
        if (!isPooled)
        {
            SceneObject.Destroy();
            return;
        }
        SceneObject.SetActive(false);
        var contexts = _contexts ?? Contexts.sharedInstance;
        contexts.game.GetEntityWithObjectPool(name)?.objectPool.Value.Push(this);
    }
}
