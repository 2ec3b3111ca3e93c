/*
 * Reads the sole element of a collection, testing the count first, so an empty collection fails
 * just as one of two does, with the count in the exception.
 */
namespace Varnix;

public static class CollectionExtension
{
    public static Entity SingleEntity(this ICollection<Entity> collection) => SingleEntity<Entity>(collection);

    /// <summary>The only element; any other count fails.</summary>
    public static TEntity SingleEntity<TEntity>(this ICollection<TEntity> collection) where TEntity : Entity
    {
        if (collection.Count != 1)
        {
            throw new SingleEntityException(collection.Count);
        }
        using var enumerator = collection.GetEnumerator();
        enumerator.MoveNext();
        return enumerator.Current;
    }
}
