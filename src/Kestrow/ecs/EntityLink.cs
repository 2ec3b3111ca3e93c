using Platform.Logging;
using Platform.Scene;

namespace Varnix;

/// <summary>
/// Links a scene object to an entity. The link owns the entity (retain) until <see cref="Unlink"/>,
/// even after the entity is destroyed, so a view never sees its entity reused under it.
/// </summary>
public sealed class EntityLink : SceneComponent
{
    protected override bool HearsActivation => false;

    private Entity? _entity;
    private bool _applicationIsQuitting;

    public Entity? entity => _entity;

    public void Link(Entity entity)
    {
        if (_entity != null)
        {
            throw new Exception("EntityLink is already linked to " + _entity + "!");
        }
        entity.Retain(this);
        _entity = entity;
    }

    public void Unlink()
    {
        if (_entity == null)
        {
            throw new Exception("EntityLink is already unlinked!");
        }
        _entity.Release(this);
        _entity = null;
    }

    protected override void OnDestroyed()
    {
        if (_entity != null && !_applicationIsQuitting)
        {
            EngineLog.Warning("EntityLink got destroyed but is still linked to " + _entity + "!\n"
                              + "Please call gameObject.Unlink() before it is destroyed.");
        }
    }

    // Objects are torn down in any order at quit; a link left in place then is no mistake.
    protected override void OnApplicationQuit() => _applicationIsQuitting = true;

    public override string ToString() => "EntityLink(" + SceneObject.Name + ")";
}
