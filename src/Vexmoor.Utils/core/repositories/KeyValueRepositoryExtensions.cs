
/*
 * Builds replace and pop out of separate repository calls, so neither is atomic.
 */
namespace Vexmoor.Utils.Repositories;

public static class KeyValueRepositoryExtensions
{
    /// <summary>Removes and adds again; true when an old value was replaced.</summary>
    public static bool Replace<TId, TObject>(this IKeyValueRepository<TId, TObject> repository, TId key, TObject value)
    {
        // Removing first keeps Add from failing on a present key; in a SerializableDictionary the
        // entry thereby moves to the end.
        var removed = repository.Remove(key);
        repository.Add(key, value);
        return removed;
    }

    public static bool TryPop<TId, TObject>(this IKeyValueRepository<TId, TObject> repository, TId key, out TObject value)
    {
        if (!repository.TryGet(key, out value)) return false;
        repository.Remove(key);
        return true;
    }
}
