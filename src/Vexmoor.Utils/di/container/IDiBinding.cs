
namespace Vexmoor.Utils.Di.Container;

/// <summary>One binding: the type it is registered under, how its one object is made, and its actions.</summary>
public interface IDiBinding
{
    Type IdentifierType { get; }
    Type ActualType { get; }
    object? Value { get; }
    bool Lazy { get; }
    void Bind(IDiResolveContainer container);
    void Init(IDiResolveContainer container);
    void Dispose(IDiResolveContainer container);
}
