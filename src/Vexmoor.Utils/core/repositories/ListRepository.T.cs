
/*
 * Keeps objects in memory in list order, with duplicates and nulls allowed.
 */
namespace Vexmoor.Utils.Repositories;

public class ListRepository<TObject> : IListRepository<TObject>
{
    private readonly List<TObject> _items = [];

    public int Count => _items.Count;
    /// <summary>
    /// This is the live list behind a read-only type, so a held reference shows later changes.
    /// </summary>
    public IReadOnlyList<TObject> Items => _items;
    public bool Contains(TObject obj) => _items.Contains(obj);
    public void Add(TObject obj) => _items.Add(obj);
    public void Insert(TObject obj, int index) => _items.Insert(index, obj);
    /// <summary>
    /// Takes out just the first equal element; false when there is none.
    /// </summary>
    public bool Remove(TObject obj) => _items.Remove(obj);
    public void Clear() => _items.Clear();
}
