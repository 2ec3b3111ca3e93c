
/*
 * Adds disposal and a view of the bindings, keyed by type, to resolving.
 */
namespace Vexmoor.Utils.Di.Container;

/// <summary>A built container.</summary>
public interface IDiContainer : IDiResolveContainer, IDisposable
{
    IReadOnlyDictionary<Type, IDiBinding> Bindings { get; }
}
