using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>
/// Makes a scene object from a template under a parent and hands back its <typeparamref name="TCreation"/> in a
/// handle; disposing the handle detaches the object and destroys it. The engine copies objects through templates,
/// so a template here is a <see cref="SceneTemplate"/> whose objects carry the component.
/// </summary>
public abstract class SceneComponentTemplateFactory<TDefinition, TCreation> : IFactory<TDefinition, IDisposable<TCreation>>
    where TCreation : SceneComponent
{
    private readonly Transform _parent;
    private readonly string _factoryName;

    /// <param name="factoryName">The name of the factory kind, as a missing template's log line names it.</param>
    protected SceneComponentTemplateFactory(Transform parent, string factoryName)
    {
        _parent = parent;
        _factoryName = factoryName;
    }

    public virtual bool TryCreate(TDefinition definition, out IDisposable<TCreation> creation)
    {
        creation = null!;
        var template = TemplateOf(definition);
        if (template is null)
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Template not found at {0} while trying to create {1} instance.",
                _factoryName, typeof(TCreation).Name);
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
