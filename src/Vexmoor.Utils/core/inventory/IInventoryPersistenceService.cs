
/*
 * Lets callers switch automatic saving of the inventory on and off.
 */
namespace Vexmoor.Utils.Inventory;

public interface IInventoryPersistenceService
{
    void Enable();
    void Disable();
}
