using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>Makes objects asynchronously from a definition; nothing when it cannot.</summary>
public interface ITaskFactory<in TDefinition, TCreation>
{
    Task<Optional<TCreation>> TryCreate(TDefinition definition);
}

/// <summary>Makes objects asynchronously; nothing when it cannot.</summary>
public interface ITaskFactory<TCreation>
{
    Task<Optional<TCreation>> TryCreate();
}

/// <summary>A request that carries the template of the object it asks for.</summary>
public interface ISceneComponentUnknownTemplateFactoryDefinition
{
    SceneTemplate? Template { get; }
}

/// <summary>
/// Makes a scene object from a template under a parent and hands back its <typeparamref name="TCreation"/> in a
/// handle; disposing the handle detaches the object and destroys it. The engine copies objects through templates,
/// so a template here is a <see cref="SceneTemplate"/> whose objects carry the component.
/// </summary>
public abstract class SceneComponentTemplateFactory<TDefinition, TCreation> : IFactory<TDefinition, IDisposable<TCreation>>
    where TCreation : SceneComponent
{
    private readonly Transform _parent;

    protected SceneComponentTemplateFactory(Transform parent) => _parent = parent;

    public virtual bool TryCreate(TDefinition definition, out IDisposable<TCreation> creation)
    {
        creation = null!;
        var template = TemplateOf(definition);
        if (template is null)
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Template not found at {0} while trying to create {1} instance.",
                GetType().Name, typeof(TCreation).Name);
            return false;
        }
        var copy = template.Instantiate(_parent).GetComponent<TCreation>();
        if (copy is null) return false;
        Init(definition, copy);
        creation = new CallbackDisposable<TCreation>(copy, Dispose);
        return true;
    }

    protected abstract SceneTemplate? TemplateOf(TDefinition definition);

    protected abstract void Init(TDefinition definition, TCreation creation);

    protected virtual void OnDispose(TCreation toDispose)
    {
    }

    private void Dispose(TCreation toDispose)
    {
        if (toDispose is null || toDispose.IsDestroyed) return;
        toDispose.Transform.SetParent(null, worldPositionStays: true);
        OnDispose(toDispose);
        toDispose.SceneObject.Destroy();
    }
}

/// <summary>A factory whose template is fixed when it is made.</summary>
public abstract class SceneComponentKnownTemplateFactory<TDefinition, TCreation>(SceneTemplate? template, Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent) where TCreation : SceneComponent
{
    private readonly SceneTemplate? _template = template;

    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => _template;
}

/// <summary>A factory that asks its subclass for the template of each request.</summary>
public abstract class SceneComponentRequestTemplateFactory<TDefinition, TCreation>(Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent) where TCreation : SceneComponent
{
    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => GetTemplate(definition);

    protected abstract SceneTemplate? GetTemplate(TDefinition definition);
}

/// <summary>A factory that takes the template from the request itself.</summary>
public abstract class SceneComponentUnknownTemplateFactory<TDefinition, TCreation>(Transform parent)
    : SceneComponentTemplateFactory<TDefinition, TCreation>(parent)
    where TDefinition : ISceneComponentUnknownTemplateFactoryDefinition
    where TCreation : SceneComponent
{
    protected sealed override SceneTemplate? TemplateOf(TDefinition definition) => definition.Template;
}
