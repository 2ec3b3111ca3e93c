/*
 * Lets code handle contexts of different entity classes alike, with lifecycle events, counts,
 * component pools, entity indices and resets that need no entity type parameter.
 */
namespace Varnix;

/// <summary>The part of a context that does not depend on its entity class.</summary>
public interface IContext
{
    event ContextEntityChanged? OnEntityCreated;
    event ContextEntityChanged? OnEntityWillBeDestroyed;
    event ContextEntityChanged? OnEntityDestroyed;
    event ContextGroupChanged? OnGroupCreated;

    int totalComponents { get; }
    /// <summary>
    /// Elements may be null, so a caller has to check a slot before using its pool.
    /// </summary>
    ComponentPool?[] componentPools { get; }
    ContextInfo contextInfo { get; }
    int count { get; }
    int reusableEntitiesCount { get; }
    int retainedEntitiesCount { get; }

    void DestroyAllEntities();

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    void ResetCreationIndex();

    void ClearComponentPool(int index);

    void ClearComponentPools();

    void RemoveAllEventHandlers();

    void Reset();
}
