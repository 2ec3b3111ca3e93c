using Platform.Scene;

namespace Kestrow.Views.Core;

/// <summary>
/// What every view of an entity is on its scene object: the object and its name, and the entity and contexts it was
/// last linked to, which <see cref="Link"/> keeps and <see cref="Unlink"/> lets go of.
/// </summary>
public abstract class SceneView : SceneComponent, IView
{
    protected GameEntity? _linkedEntity;
    protected Contexts? _contexts;

    public GameEntity? LinkedEntity => _linkedEntity;

    public string name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public SceneObject gameObject => SceneObject;

    public virtual void Link(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _linkedEntity = entity;
    }

    public virtual void Unlink() => _linkedEntity = null;
}
