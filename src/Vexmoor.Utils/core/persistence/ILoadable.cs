
/*
 * Lets a caller await an object's loading through one cancellable call.
 */
namespace Vexmoor.Utils.Persistence;

public interface ILoadable
{
    Task Load(CancellationToken cancellationToken);
}
