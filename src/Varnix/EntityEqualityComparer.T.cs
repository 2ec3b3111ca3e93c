namespace Varnix;

/// <summary>Identity comparison for entity sets; the creation index is a cheap, well spread hash.</summary>
public sealed class EntityEqualityComparer<TEntity> : IEqualityComparer<TEntity> where TEntity : Entity
{
    public static readonly IEqualityComparer<TEntity> comparer = new EntityEqualityComparer<TEntity>();

    public bool Equals(TEntity? x, TEntity? y) => ReferenceEquals(x, y);

    public int GetHashCode(TEntity entity) => entity.creationIndex;
}
