using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Di.Factories;

/// <summary>Makes objects asynchronously; nothing when it cannot.</summary>
public interface ITaskFactory<TCreation>
{
    Task<Optional<TCreation>> TryCreate();
}
