namespace Varnix;

/// <summary>The host of an entity started on its own, outside a context: it only describes the entity, which never calls it.</summary>
internal sealed class DetachedHost : EntityHost
{
    internal DetachedHost(ContextInfo info)
    {
        entityInfo = info;
    }

    internal override void ComponentAddedOrRemoved(Entity entity, int index, IComponent component, bool added) => throw Unsubscribed();

    internal override void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent) =>
        throw Unsubscribed();

    // No group counts its holds on an entity outside a context.
    internal override bool GroupHolds(object owner, Entity entity) => false;

    internal override void AddGroupsHolding(Entity entity, ICollection<object> owners)
    {
    }

    internal override void Released(Entity entity) => throw Unsubscribed();

    internal override void Destroy(Entity entity) => throw Unsubscribed();

    private static InvalidOperationException Unsubscribed() => new("An entity outside a context has no host to call.");
}
