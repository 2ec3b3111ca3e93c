using Varnix;

namespace Kestrow;

/// <summary>The keys of the feature indices over one component's fields.</summary>
public static class ComponentKeys
{
    /// <summary>
    /// The key of an entity from its <typeparamref name="TComponent"/>: the component handed to the index (the previous
    /// one on a replacement or a removal), else the entity's own, as when it leaves the group by being marked destroyed.
    /// </summary>
    public static Func<GameEntity, IComponent?, int> Of<TComponent>(IMatcher<GameEntity> component, Func<TComponent, int> key) where TComponent : class, IComponent
    {
        var index = component.indices[0];
        return (entity, handed) => key(handed as TComponent ?? (TComponent)entity.GetComponent(index));
    }
}
