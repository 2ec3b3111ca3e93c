/*
 * Adds what depends on the entity class: creating, finding and listing entities, and getting the
 * group for a matcher.
 */
namespace Varnix;

public interface IContext<TEntity> : IContext where TEntity : Entity
{
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    TEntity[] GetEntities();

    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}
