
/*
 * Lets a caller await an object's saving through one cancellable call.
 */
namespace Vexmoor.Utils.Persistence;

public interface ISaveable
{
    Task Save(CancellationToken cancellationToken);
}
