
/*
 * Declares keyed lookup and enumeration; TryGet reports an absent key through its result, whereas
 * Get in MapKeyValueRepository throws for one.
 */
namespace Vexmoor.Utils.Repositories;

public interface IReadOnlyKeyValueRepository<TId, TObject>
{
    IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items { get; }
    IEnumerable<TId> Keys { get; }
    IEnumerable<TObject> Values { get; }
    int Count { get; }
    bool Contains(TId id);
    bool TryGet(TId id, out TObject obj);
    TObject Get(TId id);
}
