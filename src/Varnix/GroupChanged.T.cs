/*
 * Passes handlers a group, the entity concerned, a component index and the component at stake when
 * membership changes.
 */
namespace Varnix;

public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;
