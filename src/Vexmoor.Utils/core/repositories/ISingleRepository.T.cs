
/*
 * Adds replacing and clearing the value to the single-value read contract.
 */
namespace Vexmoor.Utils.Repositories;

public interface ISingleRepository<TObject> : IReadOnlySingleRepository<TObject>
{
    void Set(TObject obj);
    void Clear();
}
