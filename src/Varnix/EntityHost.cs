namespace Varnix;

/// <summary>
/// What an entity tells its owning context: each change, the request to destroy it and its last release. Called
/// directly, once per change, where a delegate per event and entity would cost a field and an invocation each.
/// </summary>
public abstract class EntityHost
{
    private protected EntityHost()
    {
    }

    /// <summary>
    /// The description of the host's entities, read through the host: an entity keeps one reference less, and a walk
    /// over many entities reads fewer bytes of each.
    /// </summary>
    internal ContextInfo entityInfo = null!;

    /// <summary>A component was <paramref name="added"/> or removed, told before any other handler runs.</summary>
    internal abstract void ComponentAddedOrRemoved(Entity entity, int index, IComponent component, bool added);

    internal abstract void ComponentReplaced(Entity entity, int index, IComponent previousComponent,
        IComponent newComponent);

    /// <summary>
    /// Whether <paramref name="owner"/> is one of the host's groups and holds the entity: those holds are counted by
    /// the entity's safe counter, not recorded, and the host answers for them.
    /// </summary>
    internal abstract bool GroupHolds(object owner, Entity entity);

    /// <summary>The host's groups that hold the entity, added to <paramref name="owners"/>.</summary>
    internal abstract void AddGroupsHolding(Entity entity, ICollection<object> owners);

    internal abstract void Released(Entity entity);

    internal abstract void Destroy(Entity entity);
}
