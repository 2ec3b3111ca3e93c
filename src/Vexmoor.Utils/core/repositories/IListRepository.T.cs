
/*
 * Adds positional writing to the list read contract; Insert takes the object first and the index
 * second.
 */
namespace Vexmoor.Utils.Repositories;

public interface IListRepository<TObject> : IReadOnlyListRepository<TObject>
{
    void Add(TObject obj);
    void Insert(TObject obj, int index);
    bool Remove(TObject obj);
    void Clear();
}
