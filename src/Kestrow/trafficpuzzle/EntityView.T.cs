using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A view linked to one entity of the mode: linking ties its scene object to the entity and lets the view add its
/// listeners; unlinking takes them off again unless the entity is already gone.
/// </summary>
public abstract class EntityView<TEntity> : GenericView, IEntityView where TEntity : Entity, IViewEntity
{
    protected TEntity? _linkedEntity;
    protected Contexts? _contexts;

    public TEntity? LinkedEntity => _linkedEntity;

    public virtual IViewEntity? LinkedEntityGeneric => _linkedEntity;

    public virtual void Link(Contexts contexts, IViewEntity entity)
    {
        _contexts = contexts;
        _linkedEntity = (TEntity)entity;
        SceneObject.Link(_linkedEntity);
        OnLink();
    }

    public virtual void Unlink()
    {
        if (SceneObject.GetEntityLink() is { entity: not null }) SceneObject.Unlink();
        if (_linkedEntity is { isEnabled: true }) OnUnlink();
    }

    public virtual Task WaitForCleanUp() => Task.CompletedTask;

    public virtual void CleanUp()
    {
    }

    protected abstract void OnLink();

    protected abstract void OnUnlink();
}
