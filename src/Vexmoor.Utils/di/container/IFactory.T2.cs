
namespace Vexmoor.Utils.Di.Container;

/// <summary>Makes objects from a definition; false when it cannot make one.</summary>
public interface IFactory<in TDefinition, T>
{
    bool TryCreate(TDefinition definition, out T created);
}
