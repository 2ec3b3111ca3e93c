
namespace Vexmoor.Utils.Flags;

public interface IFlagsPersistenceService
{
    void Enable();
    void Disable();
}
