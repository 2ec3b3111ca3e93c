using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>Makes objects asynchronously from a definition; nothing when it cannot.</summary>
public interface ITaskFactory<in TDefinition, TCreation>
{
    Task<Optional<TCreation>> TryCreate(TDefinition definition);
}
