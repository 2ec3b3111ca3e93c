
namespace Vexmoor.Utils.Di.Container;

/// <summary>Makes objects; false when it cannot make one.</summary>
public interface IFactory<T>
{
    bool TryCreate(out T created);
}
