
namespace Vexmoor.Utils.Di.Container;

/// <summary>The resolving side of a container.</summary>
public interface IDiResolveContainer
{
    /// <summary>The object bound to exactly <typeparamref name="T"/>, made on first request.</summary>
    T Resolve<T>();

    /// <summary>Whether something binds <typeparamref name="T"/> here or in the extra containers.</summary>
    bool TryResolve<T>(out T value);
}
