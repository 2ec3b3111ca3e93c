namespace Varnix;

/// <summary>The live set of a context's entities that match one matcher.</summary>
public interface IGroup<TEntity> : IGroup where TEntity : Entity
{
    event GroupChanged<TEntity>? OnEntityAdded;
    event GroupChanged<TEntity>? OnEntityRemoved;
    event GroupUpdated<TEntity>? OnEntityUpdated;

    IMatcher<TEntity> matcher { get; }

    void HandleEntitySilently(TEntity entity);

    void HandleEntity(TEntity entity, int index, IComponent component);

    /// <summary>Updates membership without raising; returns the event the caller should raise, if any.</summary>
    GroupChanged<TEntity>? HandleEntity(TEntity entity);

    void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent);

    bool ContainsEntity(TEntity entity);

    /// <summary>The members; cached until membership changes, so callers must not modify it.</summary>
    TEntity[] GetEntities();

    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The members with their components, for walks that read components; cached as <see cref="GetEntities()"/>.</summary>
    GroupMembers<TEntity> GetMembers();

    IEnumerable<TEntity> AsEnumerable();

    /// <summary>Allocation-free enumeration of the members.</summary>
    EntitySet<TEntity>.Enumerator GetEnumerator();

    TEntity? GetSingleEntity();
}
