
/*
 * Declares a read view of an ordered collection, with its count and a membership test.
 */
namespace Vexmoor.Utils.Repositories;

public interface IReadOnlyListRepository<TObject>
{
    int Count { get; }
    IReadOnlyList<TObject> Items { get; }
    bool Contains(TObject obj);
}
