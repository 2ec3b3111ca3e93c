/*
 * Gives handlers both the previous and the new component, so they can compare the two.
 */
namespace Varnix;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index,
    IComponent previousComponent, IComponent newComponent)
    where TEntity : Entity;
