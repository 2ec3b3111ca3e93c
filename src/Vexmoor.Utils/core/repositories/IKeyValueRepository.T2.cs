
/*
 * Adds writing to the keyed read contract; in MapKeyValueRepository, Add fails on a present key
 * while Set overwrites it.
 */
namespace Vexmoor.Utils.Repositories;

public interface IKeyValueRepository<TId, TObject> : IReadOnlyKeyValueRepository<TId, TObject>
{
    void Add(TId id, TObject obj);
    void Set(TId id, TObject obj);
    bool Remove(TId id);
    void Clear();
}
